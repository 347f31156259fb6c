namespace CashRoute.Game.Missions;

/// <summary>
/// The fourth level's cash-spot mission, on the van: the guard carries the briefcase, and a "cashspot" volume
/// takes the wheel from the player and puts the guard at the security spot.
/// </summary>
public class level_4 : CashSpotMission<level_4>;
