using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.UI;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

/// <summary>
/// A label typed by one member of the typewriter family in a headless world, with the label's text kept after
/// every frame. The label's own text (or the dialogue's one sentence) starts typing in the first frame.
/// </summary>
public sealed class TypedLabel : IDisposable
{
    private static readonly SoundClip Click = new("click", 8000, 1, new float[8]);

    private readonly HeadlessRunner _runner;
    private readonly MemoryLogSink _log = new();

    public TypedLabel(Typist typist, string text, float frameTime = 1f / 60f)
    {
        var log = new Log();
        log.Attach(_log);
        _runner = new HeadlessRunner(frameTime, new WorldOptions { Log = log });
        var world = _runner.World;
        var obj = new SceneObject(world, "Label");
        Label = obj.AddComponent<Text>();
        switch (typist)
        {
            case Typist.TextAutoType:
                Label.Content = text;
                obj.AddComponent<TextAutoType>();
                break;
            case Typist.DialogueBox:
                Manager = DialogueBoxOn(obj);
                break;
            default:
                Label.Content = text;
                var typer = obj.AddComponent<TextTyper>();
                if (typist == Typist.TextTyperWithClips)
                {
                    typer.typeSound1 = Click;
                    typer.typeSound2 = Click;
                }

                break;
        }

        _runner.Step();
        Manager?.StartDialogue(new Dialogue { name = "Guard", sentences = [text] });
        Texts.Add(Label.Content);
    }

    public World World => _runner.World;

    public Text Label { get; }

    public DialogueManager? Manager { get; }

    /// <summary>The label's text when typing began and after each frame since.</summary>
    public List<string> Texts { get; } = [];

    /// <summary>For each length the label reached, the first frame after the start it showed it (0: at the start).</summary>
    public List<int> FramesOfEachLength => [.. Texts.Select(t => t.Length).Distinct().Select(n => Texts.FindIndex(t => t.Length == n))];

    public IEnumerable<string> Errors => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _runner.Step();
            Texts.Add(Label.Content);
        }
    }

    public void Dispose() => _runner.Dispose();

    private DialogueManager DialogueBoxOn(SceneObject label)
    {
        var box = new SceneObject(label.World, "Box");
        box.AddComponent<Panel>();
        var manager = box.AddComponent<DialogueManager>();
        manager.animator = box.AddComponent<PanelAnimation>();
        manager.nameText = new SceneObject(label.World, "Name", box.Transform).AddComponent<Text>();
        manager.dialogueText = Label;
        return manager;
    }
}
