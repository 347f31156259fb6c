namespace CashRoute.Engine.Input;

/// <summary>Where key states come from: the window backend, or a simulated source in tests and bots.</summary>
public interface IInputSource
{
    /// <summary>True while the key is held; asked once per key at the start of each frame.</summary>
    bool IsKeyHeld(Key key);
}
