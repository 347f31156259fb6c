using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.UI;
using CashRoute.Packages.Banners;

namespace CashRoute.Packages.Tests.Banners;

/// <summary>
/// A headless world at the 1280×720 reference size (one reference pixel is one pixel) with its log in memory
/// and a content provider that answers every unit with a banner whose click is counted.
/// </summary>
public sealed class BannerWorld : IDisposable
{
    public BannerWorld()
    {
        var log = new Log();
        log.Attach(LogLines);
        Runner = new HeadlessRunner(options: new WorldOptions { Log = log });
        Banners.ContentProvider = unit =>
        {
            Asked.Add(unit);
            return new BannerContent($"Title {unit}", $"Detail {unit}", Clicked: () => Clicks.Add(unit));
        };
    }

    public HeadlessRunner Runner { get; }

    public World World => Runner.World;

    public HouseBanners Banners => HouseBanners.Of(World);

    public MemoryLogSink LogLines { get; } = new();

    public List<string> Clicks { get; } = [];

    public List<string> Asked { get; } = [];

    public IEnumerable<Canvas> BannerCanvases => World.FindAll<Canvas>().Where(c => c.SceneObject.Name == "House banners");

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>Presses and releases the mouse at a point; the click lands in the second frame.</summary>
    public void Click(Vector2 at)
    {
        Runner.Keys.ClickAt(at);
        Step(2);
    }

    public void Dispose() => Runner.Dispose();
}
