namespace Vantrel.Protocol;

/// <summary>The kind of game a room holds.</summary>
public enum RoomType
{
    Versus1 = 1,
    MobrixLegacy = 2,
    MobrixSolo = 3,
}

/// <summary>How hard a question is.</summary>
public enum Difficulty
{
    Eitje = 0,
    Makkelijk = 1,
    Moeilijk = 2,
}

/// <summary>What a player found wrong with a question they reported.</summary>
public enum QuestionReportReason
{
    Wrong = 1,
    Unclear = 2,
    Outdated = 3,
}

/// <summary>A player's gender as the profile records it.</summary>
public enum Gender
{
    M = 0,
    F = 1,
    U = 2,
}

/// <summary>What a social sign-in did with the account.</summary>
public enum LoginType
{
    NewAccount = 0,
    Linked = 1,
    Login = 2,
}

/// <summary>Where the client goes after an error message.</summary>
public enum ErrorCode
{
    Unspecified = -1,
    ExitGame = 0,
    BackToLogin = 1,
    BackToMainMenu = 2,
    Stay = 3,
    UpdateRequired = 4,
}
