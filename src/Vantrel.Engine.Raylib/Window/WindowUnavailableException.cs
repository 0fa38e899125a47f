namespace Vantrel.Engine.Raylib.Window;

/// <summary>Thrown when no window can be opened, for example without a display.</summary>
public sealed class WindowUnavailableException : Exception
{
    /// <summary>Creates the exception with a message.</summary>
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
