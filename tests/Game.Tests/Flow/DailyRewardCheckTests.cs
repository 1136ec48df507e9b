using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;

namespace HordeSquad.Game.Tests.Flow;

[Collection(nameof(DailyRewardCheckTests))]
public sealed class DailyRewardCheckTests
{
    private static readonly DateTime Today = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Local);

    // Tutorial step, last claim -> due. The whole date is compared, so a claim on the same day and
    // month a year ago is another day's.
    public static TheoryData<int, DateTime, bool> Cases => new()
    {
        { 11, new DateTime(2025, 3, 9, 23, 0, 0), true },
        { 11, new DateTime(2025, 3, 10, 0, 5, 0), false },
        { 11, new DateTime(2025, 2, 10, 12, 0, 0), true },
        { 11, new DateTime(2024, 3, 10, 12, 0, 0), true },
        { 10, new DateTime(2025, 3, 1), false },
        { 0, DateTime.MinValue, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pop_up_is_due_after_the_tutorial_when_the_last_claim_was_not_today(int tutStep, DateTime lastClaim, bool due)
    {
        var user = new UserData { tutStep = tutStep, LastTimeDayReward = lastClaim };
        Assert.Equal(due, DailyRewardPopup.IsDue(user, Today));
        Assert.False(DailyRewardPopup.IsDue(null, Today));
    }
}
