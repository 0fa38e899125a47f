namespace Vantrel.Engine.Raylib.Services;

/// <summary>Thrown when the data folder cannot be made or written; the message is one sentence for the player.</summary>
public sealed class DataFolderUnavailableException : Exception
{
    /// <summary>Creates the exception with its sentence and the failure behind it.</summary>
    public DataFolderUnavailableException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
