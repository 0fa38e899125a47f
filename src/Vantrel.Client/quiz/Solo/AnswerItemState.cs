namespace Vantrel.Client.Quiz;

/// <summary>The look of a solo answer: not chosen, chosen, shown correct, shown wrong.</summary>
public enum AnswerItemState
{
    /// <summary>Not chosen.</summary>
    Default = 0,

    /// <summary>Chosen, waiting for the outcome.</summary>
    Selected = 1,

    /// <summary>Shown as the correct answer.</summary>
    Correct = 2,

    /// <summary>Shown as a wrong choice.</summary>
    Incorrect = 3,
}
