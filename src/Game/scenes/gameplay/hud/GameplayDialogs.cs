using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Services;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The end dialogs on the play rig's success and fail objects, which the play controller shows: each gets a
/// canvas above the heads-up display, its words, its buttons and the extra-big banners left and right.
/// </summary>
public static class GameplayDialogs
{
    /// <summary>Above the mission panels, below the pause panel.</summary>
    public const int SortOrder = 60;

    /// <summary>Fills the success and fail dialogs of <paramref name="play"/> for <paramref name="plan"/>.</summary>
    public static void Build(PlayRig play, LevelPlan plan)
    {
        Success(play.Success, plan);
        Fail(play.Fail);
    }

    /// <summary>The look of a dialog's first choice.</summary>
    public static void Colour(Button button)
    {
        button.GetComponent<Picture>()!.Color = MenuStyle.Accent;
        button.SceneObject.FindComponentBelow<Text>(includeInactive: true)!.Color = MenuStyle.Ink;
    }

    /// <summary>The box of a won level's dialog: tall enough for the reward and the score under it.</summary>
    public static readonly Vector2 WonBoxSize = new(560f, 420f);

    /// <summary>
    /// The top of a won level's box: "Level N complete", the level's title, the coins it paid under a coin,
    /// counted by a <see cref="LevelReward"/> on <paramref name="owner"/>, and the drive's score with its parts.
    /// </summary>
    internal static void Reward(Component box, SceneObject owner, LevelPlan plan)
    {
        var title = UiFactory.Label(box, $"Level {plan.Number} complete", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(500f, 56f), MenuStyle.Heading + 2f, TextPlacement.Centre);
        title.Color = MenuStyle.Accent;
        UiFactory.Label(box, plan.Texts.Title, new Vector2(0.5f, 0f), new Vector2(0f, 88f), new Vector2(500f, 32f), MenuStyle.Body - 2f, TextPlacement.Centre).Color = MenuStyle.Muted;
        var coin = UiFactory.Element(box, "Coin icon", new Vector2(0.5f, 0f), new Vector2(0f, 134f), new Vector2(52f, 52f)).SceneObject.AddComponent<Picture>();
        coin.Sprite = MenuIcons.Coin;
        coin.CatchesPointer = false;
        var earned = UiFactory.Label(box, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(500f, 40f), MenuStyle.Body + 2f, TextPlacement.Centre);
        earned.Color = MenuStyle.Accent;
        var reward = owner.AddComponent<LevelReward>();
        reward.Level = plan.Number;
        reward.Earned = earned;

        var total = UiFactory.Label(box, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 236f), new Vector2(500f, 40f), MenuStyle.Body + 2f, TextPlacement.Centre);
        total.SceneObject.Name = "Score total";
        var parts = UiFactory.Label(box, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 278f), new Vector2(520f, 30f), MenuStyle.Caption, TextPlacement.Centre);
        parts.SceneObject.Name = "Score parts";
        parts.Color = MenuStyle.Muted;
        var card = owner.AddComponent<ScoreCard>();
        card.Won = true;
        card.Total = total;
        card.Parts = parts;
    }

    private static void Success(SceneObject dialog, LevelPlan plan)
    {
        var end = EndDialog(dialog, "Success box", WonBoxSize);
        Reward(end.Box, dialog, plan);

        var last = plan.Number >= GameLevels.Count;
        var (next, menu) = end.Choices(last ? "Levels" : "Next level", "Menu", 26f);
        Colour(next);
        // The play controller has already moved the store on to the next level.
        next.Clicked.Subscribe(() => SceneLoads.NextLevel(dialog.World, plan.Number));
        menu.Clicked.Subscribe(() => SceneLoads.LevelScreen(dialog.World));
        dialog.AddComponent<SelectWhenShown>().Target = next;
        Banners(dialog);
        MenuLook.Dress(dialog);
    }

    private static void Fail(SceneObject dialog)
    {
        var end = EndDialog(dialog, "Fail box", new Vector2(560f, 340f));
        dialog.AddComponent<ScoreCard>(); // a lost drive's points still count towards the high score
        var title = UiFactory.Label(end.Box, "Level failed", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(500f, 56f), 42f, TextPlacement.Centre);
        title.Color = MenuStyle.Bad;
        var reason = UiFactory.Label(end.Box, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(500f, 44f), MenuStyle.Body + 4f, TextPlacement.Centre);
        reason.Color = MenuStyle.Text;
        dialog.AddComponent<FailReason>().Reason = reason;

        var (retry, menu) = end.Choices("Retry", "Menu", 26f);
        Colour(retry);
        retry.Clicked.Subscribe(() => SceneLoads.Gameplay(dialog.World));
        menu.Clicked.Subscribe(() => SceneLoads.LevelScreen(dialog.World));
        dialog.AddComponent<SelectWhenShown>().Target = retry;
        Banners(dialog);
        MenuLook.Dress(dialog);
    }

    // The dialog object is a scene root the play controller switches: its own canvas comes and goes with it.
    private static MenuDialog EndDialog(SceneObject dialog, string name, Vector2 size)
    {
        var canvas = dialog.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        return MenuDialog.Build(canvas, "Dim", size, name);
    }

    private static void Banners(SceneObject dialog)
    {
        dialog.AddComponent<ExtraBigBannerLeftEnableAndDisableScript>().ShowExtraBigBanner = true;
        dialog.AddComponent<ExtraBigBannerRightEnableAndDisableScript>().ShowExtraBigBanner = true;
    }
}
