using Vantrel.Protocol;

namespace Vantrel.Server.Games.Rules;

/// <summary>The virtual opponents of a solo game: each has a skill and, once out, the question it went out at.</summary>
public sealed class Crowd
{
    private readonly double[] _skills;
    private readonly int[] _outAt;

    /// <summary>A crowd with the given skills (0 to 1) and out-at question numbers (0 while still in).</summary>
    public Crowd(double[] skills, int[] outAt)
    {
        if (skills.Length != outAt.Length)
        {
            throw new ArgumentException("Every opponent needs a skill and an out-at number.", nameof(outAt));
        }
        _skills = skills;
        _outAt = outAt;
    }

    /// <summary>A fresh crowd of <paramref name="count"/> opponents with skills spread over 0 to 1.</summary>
    public static Crowd Create(int count, IRandomSource random)
    {
        var skills = new double[count];
        for (var i = 0; i < count; i++)
        {
            skills[i] = Math.Round(random.NextDouble(), 3);
        }
        return new Crowd(skills, new int[count]);
    }

    /// <summary>The opponents' skills in order.</summary>
    public IReadOnlyList<double> Skills => _skills;

    /// <summary>Per opponent the question number it went out at, 0 while still in.</summary>
    public IReadOnlyList<int> OutAt => _outAt;

    /// <summary>How many opponents are still in.</summary>
    public int Left => _outAt.Count(q => q == 0);

    /// <summary>The chance that an opponent of the given skill answers a question of the given difficulty correctly.</summary>
    public static double ChanceCorrect(double skill, Difficulty difficulty) => difficulty switch
    {
        Difficulty.Eitje => 0.75 + 0.25 * skill,
        Difficulty.Makkelijk => 0.55 + 0.35 * skill,
        _ => 0.25 + 0.45 * skill,
    };

    /// <summary>
    /// Every opponent still in answers question <paramref name="questionNumber"/>; those who miss go out. With
    /// <paramref name="doubled"/> as many again go out, the weakest of those who answered correctly. Returns how many went out.
    /// </summary>
    public int Answer(int questionNumber, Difficulty difficulty, bool doubled, IRandomSource random)
    {
        var survivors = new List<int>();
        var missed = 0;
        for (var i = 0; i < _skills.Length; i++)
        {
            if (_outAt[i] != 0)
            {
                continue;
            }
            if (random.NextDouble() < ChanceCorrect(_skills[i], difficulty))
            {
                survivors.Add(i);
            }
            else
            {
                _outAt[i] = questionNumber;
                missed++;
            }
        }
        if (!doubled)
        {
            return missed;
        }
        var extra = survivors.OrderBy(i => _skills[i]).ThenBy(i => i).Take(missed).ToList();
        foreach (var i in extra)
        {
            _outAt[i] = questionNumber;
        }
        return missed + extra.Count;
    }
}
