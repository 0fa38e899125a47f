namespace Vantrel.Client.Core;

/// <summary>Names of the eight sound effects; each equals its constant's name.</summary>
public static class AudioNames
{
    /// <summary>An answer or a category is chosen.</summary>
    public const string ANSWER_SELECTED = "ANSWER_SELECTED";

    /// <summary>An escape is used.</summary>
    public const string ESCAPE_SELECTED = "ESCAPE_SELECTED";

    /// <summary>The player's answer is shown as correct.</summary>
    public const string ANSWER_CORRECT = "ANSWER_CORRECT";

    /// <summary>The player's answer is shown as incorrect.</summary>
    public const string ANSWER_INCORRECT = "ANSWER_INCORRECT";

    /// <summary>A won game is revealed.</summary>
    public const string QUIZ_WON = "QUIZ_WON";

    /// <summary>A lost game is revealed.</summary>
    public const string QUIZ_LOST = "QUIZ_LOST";

    /// <summary>A game's intro screen has finished showing.</summary>
    public const string QUIZ_START = "QUIZ_START";

    /// <summary>A row of a results list starts expanding.</summary>
    public const string ITEM_REVEAL = "ITEM_REVEAL";

    /// <summary>Each sound name with the resource path of its clip.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> ClipPaths =
    [
        new(ANSWER_SELECTED, ResourcePaths.ANSWER_SELECTED_AUDIO),
        new(ESCAPE_SELECTED, ResourcePaths.ESCAPE_SELECTED_AUDIO),
        new(ANSWER_CORRECT, ResourcePaths.ANSWER_CORRECT_AUDIO),
        new(ANSWER_INCORRECT, ResourcePaths.ANSWER_INCORRECT_AUDIO),
        new(QUIZ_WON, ResourcePaths.QUIZ_WON_AUDIO),
        new(QUIZ_LOST, ResourcePaths.QUIZ_LOST_AUDIO),
        new(QUIZ_START, ResourcePaths.QUIZ_START_AUDIO),
        new(ITEM_REVEAL, ResourcePaths.ITEM_REVEAL_AUDIO),
    ];
}
