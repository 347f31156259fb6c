namespace CashRoute.Engine.Rendering;

/// <summary>Whether a light casts shadows.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
