namespace Vantrel.Server.QuestionBank;

/// <summary>A category of the question bank as listed in its category index.</summary>
/// <param name="Id">The category's number on the wire; positive and unique.</param>
/// <param name="Name">The Dutch name players see, for example "Aardrijkskunde".</param>
public sealed record BankCategory(int Id, string Name);
