namespace CashRoute.Game.Missions;

/// <summary>
/// The seventh level's cash-spot mission, on the van: the guard carries the briefcase and the display shows, and
/// a "cashspot" volume takes the wheel from the player and puts the guard at the security spot.
/// </summary>
public class level_7 : CashSpotMissionWithDisplay<level_7>;
