using System.Numerics;
using System.Runtime.CompilerServices;
using CashRoute.Engine;
using CashRoute.Engine.Settings;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>
/// Tells the player, in the profile's own words, when this run's progress will not be kept (or a damaged profile
/// was started afresh): a strip on the main menu with an OK that puts it away for the run, or a line under the
/// pause panel that shows for as long as the state holds. It follows the store, so saves that start failing
/// mid-run bring it up. It never takes the focus: OK is one more button the keys can reach.
/// </summary>
public sealed class ProfileNotice : Component
{
    // The notice each world's player put away on the menu: it stays away for the run unless another comes. Kept
    // beside the world rather than in the game's run-long objects, which a scene still being built must not make.
    private static readonly ConditionalWeakTable<World, StrongBox<string?>> PutAwayIn = [];

    private SceneObject? _box;
    private Text _text = null!;
    private Button? _dismiss;
    private Control? _focusAfter;
    private ProfileState? _seen;

    /// <summary>The notice as it shows now, or null when it is hidden.</summary>
    public string? Showing => _box is { IsActiveSelf: true } ? _text.Content : null;

    /// <summary>Dismisses the strip; null on the pause panel's line, which cannot be put away.</summary>
    public Button? Dismiss => _dismiss;

    /// <summary>The main menu's strip along the bottom; dismissing it gives the keys back to <paramref name="focusAfter"/>.</summary>
    public static ProfileNotice OnMenu(Canvas canvas, Control focusAfter) =>
        Build(canvas, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(760f, 88f), textWidth: 570f, focusAfter);

    /// <summary>A line below a panel whose centre is on the screen's and that is <paramref name="panelHeight"/> tall.</summary>
    public static ProfileNotice UnderPanel(Component parent, float panelHeight) =>
        Build(parent, new Vector2(0.5f, 0.5f), new Vector2(0f, (panelHeight / 2f) + 54f), new Vector2(760f, 88f), textWidth: 720f, focusAfter: null);

    /// <inheritdoc />
    protected override void OnEnabled() => Follow();

    /// <inheritdoc />
    protected override void OnFrame() => Follow();

    private static ProfileNotice Build(Component parent, Vector2 anchor, Vector2 position, Vector2 size, float textWidth, Control? focusAfter)
    {
        // The holder stays active, so the notice still follows the store while its box is hidden.
        var holder = UiFactory.Element(parent, "Profile notice", anchor, position, size);
        var notice = holder.SceneObject.AddComponent<ProfileNotice>();
        var box = UiFactory.Panel(holder, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        box.Color = MenuParts.DialogFill;
        var text = UiFactory.Label(box, string.Empty, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(textWidth, size.Y - 12f), MenuStyle.Body - 2f);
        text.Wrap = true;
        text.Color = MenuStyle.Accent;
        if (focusAfter is not null)
        {
            var ok = UiFactory.Button(box, "OK", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 54f), MenuStyle.Body);
            ok.GetComponent<Picture>()!.Color = MenuStyle.Accent;
            ok.SceneObject.FindComponentBelow<Text>()!.Color = MenuStyle.Ink;
            ok.Clicked.Subscribe(notice.PutAway);
            notice._dismiss = ok;
            notice._focusAfter = focusAfter;
        }

        notice._text = text;
        notice._box = box.SceneObject;
        box.SceneObject.Deactivate();
        notice.Follow();
        return notice;
    }

    private void Follow()
    {
        // Added before its box is made: the first look comes once it is built.
        if (_box is null)
        {
            return;
        }

        var state = World.Application.Settings.State;
        if (ReferenceEquals(state, _seen))
        {
            return;
        }

        _seen = state;
        var show = state.Notice is { } words && (_dismiss is null || PutAwayIn.GetOrCreateValue(World).Value != words);
        if (show)
        {
            _text.Content = state.Notice!;
            _box.Activate();
        }
        else
        {
            _box.Deactivate();
        }
    }

    private void PutAway()
    {
        PutAwayIn.GetOrCreateValue(World).Value = _text.Content;
        _box?.Deactivate();
        _focusAfter?.Focus();
    }
}
