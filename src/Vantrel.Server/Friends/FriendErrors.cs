using Vantrel.Protocol;

namespace Vantrel.Server.Friends;

/// <summary>The Dutch error replies of the friends calls.</summary>
public static class FriendErrors
{
    /// <summary>The player to add does not exist or removed the account.</summary>
    public static Error PlayerNotFound() =>
        new("Speler niet gevonden", "Deze speler bestaat niet meer.", ErrorCode.Stay);

    /// <summary>The player tried to add themselves.</summary>
    public static Error Self() =>
        new("Vriend toevoegen mislukt", "Je kunt jezelf niet als vriend toevoegen.", ErrorCode.Stay);

    /// <summary>The friends list has reached its limit.</summary>
    public static Error ListFull(int limit) =>
        new("Vriendenlijst vol", $"Je vriendenlijst heeft al {limit} vrienden. Verwijder eerst een vriend.", ErrorCode.Stay);

    /// <summary>The player searched too often in a short time.</summary>
    public static Error TooManySearches() =>
        new("Te veel zoekopdrachten", "Je hebt te vaak achter elkaar gezocht. Probeer het over een paar minuten opnieuw.", ErrorCode.Stay);
}
