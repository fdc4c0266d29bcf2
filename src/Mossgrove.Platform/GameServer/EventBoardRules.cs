namespace Mossgrove.Platform;

/// <summary>
/// How the server runs the event leaderboards whose ids start with <see cref="BoardPrefix"/>, as a server's own
/// configuration would: whether posted scores add up or the best is kept, when the runs start and end (every
/// <see cref="Period"/> from <see cref="FirstStart"/>, each <see cref="Duration"/> long; a zero period means one run),
/// and between which final scores its practice rivals finish.
/// </summary>
public sealed record EventBoardRules(string BoardPrefix, bool AddsScores, DateTime FirstStart, TimeSpan Duration, TimeSpan Period, int RivalLow, int RivalHigh)
{
    /// <summary>The run that holds <paramref name="now"/>, or the last one begun before it (run 0 before the first).</summary>
    public long RunAt(DateTime now) => Period <= TimeSpan.Zero || now <= FirstStart ? 0 : (now - FirstStart).Ticks / Period.Ticks;

    public DateTime StartOf(long run) => FirstStart + TimeSpan.FromTicks(Period.Ticks * run);

    public DateTime EndOf(long run) => StartOf(run) + Duration;
}
