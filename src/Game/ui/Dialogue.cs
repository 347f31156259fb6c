namespace CashRoute.Game.UI;

/// <summary>What a dialogue box shows: the speaker's name and the sentences, in order.</summary>
public class Dialogue
{
    public string name = string.Empty;
    public string[] sentences = [];
}
