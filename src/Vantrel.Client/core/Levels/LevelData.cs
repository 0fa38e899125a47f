namespace Vantrel.Client.Core;

/// <summary>A player's level and progress within it, computed once from a total of experience.</summary>
public sealed class LevelData
{
    private const int _BASE_XP_PER_LEVEL = 2000;
    private const float _XP_MULTIPLIER = 1.1f;

    /// <summary>Computes the level of <paramref name="xp"/>: each level is 1.1 times the previous one, in whole hundreds.</summary>
    public LevelData(int xp)
    {
        totalXp = xp;
        currentLevel = 1;
        xpAtCurrentLevel = 0;
        requiredProgressAmount = _BASE_XP_PER_LEVEL;
        xpAtNextLevel = _BASE_XP_PER_LEVEL;
        while (xp >= xpAtNextLevel)
        {
            currentLevel++;
            xpAtCurrentLevel += requiredProgressAmount;
            requiredProgressAmount = NextRequirement(requiredProgressAmount);
            xpAtNextLevel = xpAtCurrentLevel + requiredProgressAmount;
        }
    }

    /// <summary>The total it was built from.</summary>
    public int totalXp { get; }

    /// <summary>The level, starting at 1.</summary>
    public int currentLevel { get; }

    /// <summary>The total at which the current level began.</summary>
    public int xpAtCurrentLevel { get; }

    /// <summary>The total at which the next level begins.</summary>
    public int xpAtNextLevel { get; }

    /// <summary>Experience gained within the current level.</summary>
    public int progressAmount => totalXp - xpAtCurrentLevel;

    /// <summary>The size of the current level.</summary>
    public int requiredProgressAmount { get; }

    /// <summary>Progress as a fraction of the current level, from 0 to below 1.</summary>
    public float progressPercentage => (float)progressAmount / requiredProgressAmount;

    /// <summary>Progress as "progress/required".</summary>
    public string progressString => $"{progressAmount}/{requiredProgressAmount}";

    /// <summary>The size of the level after one of size <paramref name="requirement"/>, computed in 32-bit floats with halves to even.</summary>
    public static int NextRequirement(int requirement)
    {
        // Each step is rounded to single precision on purpose: the level sizes players see
        // (3500 -> 3800, not 3900) depend on exactly these roundings.
        float product = (float)requirement * _XP_MULTIPLIER;
        float quotient = product / 100f;
        return 100 * (int)MathF.Round(quotient, MidpointRounding.ToEven);
    }
}
