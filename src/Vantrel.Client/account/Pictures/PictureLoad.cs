using Vantrel.Engine.Rendering;

namespace Vantrel.Client.Account;

/// <summary>The outcome of reading a chosen picture: the upright picture, or the Dutch title and text that say why there is none.</summary>
public sealed record PictureLoad(Texture? Picture, string? FailureTitle, string? FailureText)
{
    /// <summary>A picture that was read.</summary>
    public static PictureLoad Of(Texture picture) => new(picture, null, null);

    /// <summary>A picture that could not be read, with the message for the player.</summary>
    public static PictureLoad Failed(string title, string text) => new(null, title, text);
}
