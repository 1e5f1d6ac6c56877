namespace Vurko.Game.Tests.House;

[Collection(AllocationCounts.Name)]
public sealed class HouseFrameTests
{
    [Fact]
    public void While_the_doll_chases_the_player_a_house_frame_allocates_nothing()
    {
        using var w = new HouseWorld().PastTheAd();
        w.Health.LifeCount = w.Health.LifeCountLevel = 1000;
        // The player stands by the front door until the doll comes for them and lands a first stab,
        // so every sound, sequence and hint of a chase has been met once.
        Assert.True(w.StepUntil(() => w.Doll.IsFollowingPlayer, 120f), "the doll never came for the player");
        int lives = w.Health.LifeCount;
        Assert.True(w.StepUntil(() => w.Health.LifeCount < lives, 60f), "the doll never reached the player");
        w.StepSeconds(2f);

        // Then the chase, stab after stab: what a frame of it allocates, and where the lives went.
        // Half a second more is run than counted, so a blow dealt at the end is seen to take its life.
        int n = w.Frames(20f), run = n + w.Frames(0.5f);
        var bytes = new long[run];
        var chasing = new bool[run];
        var stabs = new List<int>();
        for (int i = 0; i < run; i++)
        {
            lives = w.Health.LifeCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            chasing[i] = w.Doll.IsFollowingPlayer;
            if (w.Health.LifeCount < lives) stabs.Add(i);
        }

        // A stab's blow, blood and sounds are its business, not the frame's: the frames from just before
        // a life is taken until the blood has run off are left out.
        long allocated = 0;
        int counted = 0;
        for (int i = 0; i < n; i++)
        {
            if (!chasing[i] || stabs.Exists(s => i >= s - w.Frames(0.4f) && i <= s + w.Frames(1.2f))) continue;
            allocated += bytes[i];
            counted++;
        }
        Assert.True(stabs.Count > 3, $"only {stabs.Count} stabs in 20 s");
        Assert.True(counted > w.Frames(4f), $"only {counted} frames of chase between stabs");
        Assert.True(allocated == 0, $"{allocated} bytes over {counted} frames of chase");
    }
}
