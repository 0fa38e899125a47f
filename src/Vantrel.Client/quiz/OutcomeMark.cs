namespace Vantrel.Client.Quiz;

/// <summary>The shape that tells an answer's outcome without its colour.</summary>
public enum OutcomeMark
{
    /// <summary>No mark.</summary>
    None,

    /// <summary>A check: the correct answer.</summary>
    Correct,

    /// <summary>A cross: a wrong choice.</summary>
    Incorrect,

    /// <summary>A clock: no answer in time.</summary>
    Late,
}
