/*
 * Plays a level's ChallengeRuns in one session, checking that each step is on offer before its
 * ride and gone after it.
 */
namespace Kelvra.Tests;

public sealed class ChallengeRunTests
{
    [Theory]
    [MemberData(nameof(EveryLevelTests.Levels), MemberType = typeof(EveryLevelTests))]
    public void Every_step_of_every_challenge_can_be_met(string level)
    {
        using GameSession game = GameSession.In(level);
        Challenge[] spots = game.World.All<Challenge>().ToArray();
        var rider = new Rider(game);

        foreach ((string step, Action<Rider> ride) in ChallengeRuns.ByLevel[level])
        {
            Assert.Contains(step, StepsOnOffer());
            ride(rider);
            // The combo must end first, as the step is only then expected to be gone.
            rider.Until(() => game.Score.ready, "the end of the combo");
            Assert.DoesNotContain(step, StepsOnOffer());
        }

        Assert.Empty(StepsOnOffer());

        // A spot with no current step gives null, which OfType drops.
        string[] StepsOnOffer() => [.. spots.Select(spot => spot.CurrentStep?.info).OfType<string>()];
    }
}
