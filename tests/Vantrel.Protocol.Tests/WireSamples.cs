/*
 * Holds the JSON texts that the record tests decode, compare and encode again. Larger samples
 * embed smaller ones as constants, so an edit to SparseUserJson or CategoryJson also changes each
 * text built on it. The round trip compares whole content, so every key a record writes has to be
 * present, including those whose value is null. Some tests also assert single values from these
 * texts, so change both together.
 */
namespace Vantrel.Protocol.Tests;

/// <summary>Hand-written wire texts of the shared records, used inside the texts of the calls.</summary>
internal static class WireSamples
{
    public const string FullUserJson = """
        {"ID":42,"PictureVersion":3,"PictureUrl":"https://pictures.example/42.jpg","Username":"Sanne","Password":"geheim","Email":"sanne@example.nl","Token":"tok-42","SessionToken":7,"HasWonMobrix":true,"MobrixVictories":2,"TotalXp":1250,"NotificationsEnabled":false,"HasAcceptedGdpr":true}
        """;

    /// <summary>
    /// Besides its own test, this user serves as the opponent, the other user and the current user
    /// in the samples below.
    /// </summary>
    public const string SparseUserJson = """
        {"ID":5,"PictureVersion":null,"PictureUrl":null,"Username":"Bram","Password":null,"Email":null,"Token":null,"SessionToken":null,"HasWonMobrix":null,"MobrixVictories":null,"TotalXp":0,"NotificationsEnabled":null,"HasAcceptedGdpr":null}
        """;

    public const string CategoryJson = """
        {"ID":4,"Name":"Aardrijkskunde"}
        """;

    /// <summary>
    /// RoomType is the number behind RoomType.MobrixSolo, and "FinshedAt" is the spelling the
    /// records use. SharedRecordJsonTests asserts both.
    /// </summary>
    public const string RoomJson = """
        {"ID":17,"RoomType":3,"Round":2,"ClosedAt":null,"FinshedAt":"2026-12-01 20:15:00","PlayerAmount":101}
        """;

    /// <summary>
    /// Interpolation takes double braces here, so the single braces of the JSON need no escaping.
    /// The result stays a constant because the inserted parts are constants.
    /// </summary>
    public const string UserRoomJson = $$"""
        {"RoomOfUser":{{RoomJson}},"UserHasAccepted":true,"UserHasOpenQuestions":false,"UserFinishedAt":null,"HasSeenResult":false,"ChooseCategory":true,"OtherUser":{{SparseUserJson}},"OtherUserHasAccepted":true,"OtherUserHasOpenQuestions":true,"TimeLeftInMinutes":2147483647}
        """;

    public const string QuestionJson = $$"""
        {"ID":901,"QuestionNumber":3,"CurrentCategory":{{CategoryJson}},"Difficulty":1,"QuestionText":"Wat is de hoofdstad van Friesland?","AnswerA":"Sneek","AnswerB":"Leeuwarden","AnswerC":"Drachten","UsersPickedAPercentage":12,"UsersPickedBPercentage":80,"UsersPickedCPercentage":5,"UsersPickedNothingPercentage":3,"CorrectAnswer":"b","SecondsLeft":15}
        """;

    /// <summary>
    /// Has an Explanation, where the other two question samples lack the key altogether. For all
    /// three to round-trip, a question without an explanation must be written without that key,
    /// although its other empty members are written as null.
    /// </summary>
    public const string ReviewedQuestionJson = $$"""
        {"ID":901,"QuestionNumber":3,"CurrentCategory":{{CategoryJson}},"Difficulty":1,"QuestionText":"Wat is de hoofdstad van Friesland?","AnswerA":"Sneek","AnswerB":"Leeuwarden","AnswerC":"Drachten","UsersPickedAPercentage":null,"UsersPickedBPercentage":null,"UsersPickedCPercentage":null,"UsersPickedNothingPercentage":null,"CorrectAnswer":"b","SecondsLeft":0,"Explanation":"Leeuwarden is sinds 1504 de hoofdstad van Friesland."}
        """;

    /// <summary>
    /// CorrectAnswer keeps a letter while the other texts are null, and SecondsLeft is below zero,
    /// so a negative number has to pass unclamped.
    /// </summary>
    public const string SparseQuestionJson = """
        {"ID":902,"QuestionNumber":0,"CurrentCategory":null,"Difficulty":null,"QuestionText":null,"AnswerA":null,"AnswerB":null,"AnswerC":null,"UsersPickedAPercentage":null,"UsersPickedBPercentage":null,"UsersPickedCPercentage":null,"UsersPickedNothingPercentage":null,"CorrectAnswer":"c","SecondsLeft":-2}
        """;

    /// <summary>
    /// The score is negative to show that points can be lost;
    /// DecodedMoveHoldsItsLettersAsCharacters expects -90 and the letters a and b.
    /// </summary>
    public const string MoveJson = """
        {"GivenAnswer":"a","CorrectAnswer":"b","EscapeUsed":false,"JokerUsed":true,"TimeTaken":6,"ScoreForQuestion":-90,"UsersEliminated":12}
        """;

    /// <summary>
    /// A move without an answer: "-" stands in the given answer, while the correct answer and the
    /// time are null.
    /// </summary>
    public const string TimedOutMoveJson = """
        {"GivenAnswer":"-","CorrectAnswer":null,"EscapeUsed":false,"JokerUsed":false,"TimeTaken":null,"ScoreForQuestion":0,"UsersEliminated":null}
        """;

    /// <summary>
    /// Puts an answered and a timed-out move in one list, so null and filled members are read side
    /// by side.
    /// </summary>
    public const string MovesAtQuestionJson = $$"""
        {"CurrentUser":{{SparseUserJson}},"UserMoves":[{{MoveJson}},{{TimedOutMoveJson}}],"HasSurrendered":false,"XpEarned":null}
        """;

    public const string VersusPlayerStatJson = $$"""
        {"Opponent":{{SparseUserJson}},"PlayerWon":4,"OpponentWon":2}
        """;

    public const string AddressJson = """
        {"PostCode":"8911 AB","HouseNumber":12,"HouseNumberSuffix":"a","Country":"NL"}
        """;

    /// <summary>
    /// Consent members are null here and true or false in FullCustomerDataJson, so an unanswered
    /// question stays distinct from a refusal.
    /// </summary>
    public const string CustomerDataJson = """
        {"Initials":null,"FirstName":"Sanne","SurnamePrefix":"van","Surname":"Dijk","Gender":2,"DateOfBirth":"1990-05-17","Address":null,"EmailAddress":"sanne@example.nl","EmailOptIn":null,"EmailOptInPartner":null,"PhoneNumber":"+31612345678","PhoneNumberOptIn":null,"PhoneNumberOptInPartner":null,"Iban":null}
        """;

    public const string FullCustomerDataJson = $$"""
        {"Initials":"S.","FirstName":"Sanne","SurnamePrefix":null,"Surname":"Dijk","Gender":1,"DateOfBirth":"1990-05-17","Address":{{AddressJson}},"EmailAddress":"sanne@example.nl","EmailOptIn":true,"EmailOptInPartner":false,"PhoneNumber":null,"PhoneNumberOptIn":false,"PhoneNumberOptInPartner":true,"Iban":"NL91ABNA0417164300"}
        """;

    public const string ErrorJson = """
        {"Title":"Onjuist wachtwoord","Message":"Het wachtwoord klopt niet.","OnError":3}
        """;
}
