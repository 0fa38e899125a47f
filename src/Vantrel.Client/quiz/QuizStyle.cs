using Vantrel.Client.Core;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Client.Quiz;

/// <summary>The look of the question screens: the answer pills' picture, the outcome marks and their colours.</summary>
public static class QuizStyle
{
    /// <summary>Icon glyph of a correct answer: a check.</summary>
    public const string ICON_CORRECT = "\uf00c";

    /// <summary>Icon glyph of a wrong choice: a cross.</summary>
    public const string ICON_INCORRECT = "\uf00d";

    /// <summary>Icon glyph of an answer that came too late: a clock.</summary>
    public const string ICON_LATE = "\uf017";

    /// <summary>Icon glyph of an escape: a door.</summary>
    public const string ICON_ESCAPE = "\uf52b";

    /// <summary>Height of an answer pill.</summary>
    public const float ANSWER_HEIGHT = 150;

    /// <summary>Space between two answer pills.</summary>
    public const float ANSWER_SPACING = 24;

    /// <summary>Width of the multiplier button beside a narrow answer.</summary>
    public const float MULTIPLIER_WIDTH = 170;

    /// <summary>The backing of a check.</summary>
    public static readonly Color MARK_CORRECT = Color.FromHex("#1E9E55");

    /// <summary>The backing of a cross.</summary>
    public static readonly Color MARK_INCORRECT = Color.FromHex("#C0392B");

    /// <summary>The backing of a clock.</summary>
    public static readonly Color MARK_LATE = Color.FromHex("#5B5790");

    /// <summary>The multiplier when it lies on an answer.</summary>
    public static readonly Color MULTIPLIER_ON = Color.FromHex("#FFB400");

    /// <summary>The multiplier when it is offered but not chosen.</summary>
    public static readonly Color MULTIPLIER_OFF = Color.FromHex("#FFF1CC");


    /// <summary>The answer pill's own picture, white at the top to a soft lilac at the bottom; the answer tints multiply it.</summary>
    public static Texture PillPicture() => ClientContext.CachedPicture("QuizStyle.PillPicture", _DrawPillPicture);

    private static Texture _DrawPillPicture()
    {
        const int height = 64;
        var pixels = new byte[height * 4];
        var bottom = Color.FromHex("#DCD8F0");
        for (var y = 0; y < height; y++)
        {
            // A light rim along the top edge, then a soft fall towards the bottom.
            var t = y < 4 ? 0 : (y - 4) / (height - 5f);
            var (r, g, b, a) = Color.Lerp(Color.White, bottom, t).ToBytes();
            pixels[(y * 4) + 0] = r;
            pixels[(y * 4) + 1] = g;
            pixels[(y * 4) + 2] = b;
            pixels[(y * 4) + 3] = a;
        }

        return new Texture(1, height, pixels);
    }

    /// <summary>The glyph of a mark, or "" for none.</summary>
    public static string Glyph(OutcomeMark mark) => mark switch
    {
        OutcomeMark.Correct => ICON_CORRECT,
        OutcomeMark.Incorrect => ICON_INCORRECT,
        OutcomeMark.Late => ICON_LATE,
        _ => string.Empty,
    };

    /// <summary>The backing colour of a mark.</summary>
    public static Color Backing(OutcomeMark mark) => mark switch
    {
        OutcomeMark.Correct => MARK_CORRECT,
        OutcomeMark.Incorrect => MARK_INCORRECT,
        _ => MARK_LATE,
    };

    /// <summary>The mark of a finished move: a clock without an answer, a check when the answer equals the correct letter, else a cross.</summary>
    public static OutcomeMark MarkOf(char givenAnswer, char? correctAnswer) =>
        givenAnswer == '-' ? OutcomeMark.Late
        : correctAnswer is { } correct && correct == givenAnswer ? OutcomeMark.Correct
        : OutcomeMark.Incorrect;
}
