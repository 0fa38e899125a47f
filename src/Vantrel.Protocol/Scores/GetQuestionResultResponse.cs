namespace Vantrel.Protocol;

/// <summary>An answered question, for review.</summary>
public class GetQuestionResultResponse : Response
{
    /// <summary>The question.</summary>
    public Question? Question { get; set; }
}
