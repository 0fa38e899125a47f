using System.Text.Json.Serialization;

namespace Vantrel.Protocol;

/// <summary>One question as the server sends it.</summary>
public class Question
{
    /// <summary>Question id.</summary>
    public int ID { get; set; }

    /// <summary>Position of the question in its game.</summary>
    public int QuestionNumber { get; set; }

    /// <summary>The question's category.</summary>
    public Category? CurrentCategory { get; set; }

    /// <summary>The question's difficulty.</summary>
    public Difficulty? Difficulty { get; set; }

    /// <summary>The question.</summary>
    public string? QuestionText { get; set; }

    /// <summary>The answer lettered a.</summary>
    public string? AnswerA { get; set; }

    /// <summary>The answer lettered b.</summary>
    public string? AnswerB { get; set; }

    /// <summary>The answer lettered c.</summary>
    public string? AnswerC { get; set; }

    /// <summary>Percentage of players who chose answer a.</summary>
    public int? UsersPickedAPercentage { get; set; }

    /// <summary>Percentage of players who chose answer b.</summary>
    public int? UsersPickedBPercentage { get; set; }

    /// <summary>Percentage of players who chose answer c.</summary>
    public int? UsersPickedCPercentage { get; set; }

    /// <summary>Percentage of players who gave no answer.</summary>
    public int? UsersPickedNothingPercentage { get; set; }

    /// <summary>Letter of the correct answer: 'a', 'b' or 'c'.</summary>
    public char CorrectAnswer { get; set; }

    /// <summary>Seconds the player still has for this question.</summary>
    public int SecondsLeft { get; set; }

    /// <summary>Why the correct answer is right; sent only when a played question is reviewed, and left out when there is none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Explanation { get; set; }
}
