/*
 * Carries one account's sign-in state, both posted and stored as JSON.
 */
namespace GameServer.Records;

public sealed class SignInData : IAccountRecord
{
    public string Guid { get; set; } = "";

    public int DayIndex { get; set; }

    public int TodayState { get; set; }

    public void Normalize() => Guid ??= "";
}
