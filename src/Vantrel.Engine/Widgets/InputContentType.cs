namespace Vantrel.Engine.Widgets;

/// <summary>What an input field shows of its text.</summary>
public enum InputContentType
{
    /// <summary>The text as typed.</summary>
    Standard,

    /// <summary>One mask character per typed character; copying and cutting are refused.</summary>
    Password,
}
