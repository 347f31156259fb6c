using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Tests.Support;
using CashRoute.Testing;
using Z;

namespace CashRoute.Game.Tests.Scenes.MainMenu;

/// <summary>The real main menu built while its settings asset is broken in the ways a machine or an attacker may break it.</summary>
public sealed class MainMenuBrokenAssetTests : IDisposable
{
    private readonly TempFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    public static TheoryData<string> Broken => new([.. HostileFiles.Kinds, "not-json"]);

    // A link to /dev/zero once threw out of the asset's read in the middle of the build: the menu came up
    // with no buttons at all, and a pipe in the asset's place kept it from coming up.
    [Theory]
    [MemberData(nameof(Broken))]
    public void MainMenu_WhenTheSettingsAssetIsBroken_HasItsButtonsAndSaysSoInOneLine(string kind)
    {
        Directory.CreateDirectory(_assets.Combine("data"));
        var path = _assets.Combine("data", ZSettings.ZSettingsAssetName + ".json");
        if (kind == "not-json")
        {
            File.WriteAllText(path, "{ not json");
        }
        else
        {
            HostileFiles.Place(kind, path, Engine.Assets.DataAssets.MaxAssetBytes, nameof(ZSettings));
        }

        var (buttons, assetLines, errors) = HostileFiles.Within(
            () =>
            {
                using var game = new GameWorld(assetsFolder: _assets.Path);
                GameScenes.Register(game.World.Scenes);
                game.World.OpenSceneNow(SceneIndex.MainMenu);
                game.Step(2);
                var shown = game.World.FindAll<Button>().Where(b => b.SceneObject.IsActiveInScene).Select(b => b.SceneObject.Name).ToHashSet();
                var lines = game.LogLines.Lines.Count(l => l.Message.StartsWith("DataAssets:", StringComparison.Ordinal));
                return (shown, lines, game.Errors.Where(e => !e.StartsWith("DataAssets:", StringComparison.Ordinal)).ToList());
            },
            fifo: path);

        Assert.Superset(new HashSet<string> { "Play", "Settings", "Diagnostics", "Quit" }, buttons);
        Assert.DoesNotContain("Rate us", buttons);
        Assert.Equal(1, assetLines);
        Assert.Empty(errors);
    }
}
