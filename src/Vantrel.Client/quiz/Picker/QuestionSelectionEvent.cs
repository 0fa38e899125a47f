namespace Vantrel.Client.Quiz;

/// <summary>Tells which question the picker was released on, by its position in the picker's list of rows.</summary>
public delegate void QuestionSelectionEvent(int selectedQuestionIndex);
