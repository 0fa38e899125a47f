namespace Vantrel.Protocol;

public partial class Question
{
    /// <summary>Shuffles the three answers into display order using the shared random source.</summary>
    public void ProcessRawData() => ProcessRawData(Random.Shared);

    /// <summary>Shuffles the three answers into display order, drawing each position from <paramref name="random"/>.</summary>
    public void ProcessRawData(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var letters = new List<char> { 'a', 'b', 'c' };
        var texts = new List<string?> { AnswerA, AnswerB, AnswerC };
        originalAnswerIDs = [];
        answers = [];
        while (letters.Count > 0)
        {
            var k = random.Next(letters.Count);
            if (CorrectAnswer == letters[k])
            {
                correctAnswerIndex = originalAnswerIDs.Count;
            }

            originalAnswerIDs.Add(letters[k]);
            answers.Add(texts[k]);
            letters.RemoveAt(k);
            texts.RemoveAt(k);
        }
    }
}
