using System.Text.RegularExpressions;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>What a level tells the player, in its own words; the goal line comes from the level's stages.</summary>
/// <param name="Title">The level's name, shown on its start and on its dialogs.</param>
/// <param name="Briefing">The mission's story, typed out or shown by its display.</param>
/// <param name="Checkpoint">What the checkpoint briefing says (level 1); empty elsewhere.</param>
public sealed record LevelTexts(string Title, string Briefing, string Checkpoint = "")
{
    // The levels are written for the armoured van; another vehicle is named for what it is.
    private static readonly Regex TheVan = new(@"\bthe (armoured )?van\b", RegexOptions.CultureInvariant);

    /// <summary>These texts for a drive in the vehicle called <paramref name="noun"/>.</summary>
    public LevelTexts For(string noun)
    {
        if (noun == "van")
        {
            return this;
        }

        string Named(string text) => TheVan.Replace(text, "the " + noun);
        return new LevelTexts(Named(Title), Named(Briefing), Named(Checkpoint));
    }
}
