using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>One question of an older solo game's results, as its row shows it.</summary>
/// <param name="QuestionNumber">The question's number, from 1.</param>
/// <param name="Move">The player's move (a stand-in for a question never played).</param>
/// <param name="CumulativeScore">The score after this question.</param>
/// <param name="OpponentsEliminated">Opponents who went out at this question.</param>
/// <param name="EscapePercentage">25, 50 or 75 for the first, second or third escape; 0 without one.</param>
/// <param name="AfterOut">The player was already out before this question: the row is shown disabled, in the lower list.</param>
public sealed record MobrixResultRow(int QuestionNumber, UserMove Move, int CumulativeScore, int OpponentsEliminated, int EscapePercentage, bool AfterOut);
