namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>The actions a new player learns, in the order they meet them; stored together as flags.</summary>
[Flags]
public enum PlayerAction
{
    None = 0,
    Walk = 1,
    TakeTheWheel = 2,
    Drive = 4,
    Brake = 8,
    Reverse = 16,
    All = Walk | TakeTheWheel | Drive | Brake | Reverse,
}
