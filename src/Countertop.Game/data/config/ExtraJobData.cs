namespace Countertop.Game.Data;

/// <summary>The levels the level map marks as extra jobs.</summary>
public sealed class ExtraJobData
{
    public ExtraJob[]? ExtraJobs;

    /// <summary>The level id answered for a chapter without extra jobs: beyond every real level.</summary>
    public const int NoExtraJobId = 100;

    public bool IsExtraJob(int chapter, int id)
    {
        if (ExtraJobs is null)
        {
            return false;
        }

        foreach (var job in ExtraJobs)
        {
            if (job is not null && job.chapter == chapter && job.id == id)
            {
                return true;
            }
        }

        return false;
    }

    public int GetExtraJobId(int chapter)
    {
        if (ExtraJobs is not null)
        {
            foreach (var job in ExtraJobs)
            {
                if (job is not null && job.chapter == chapter)
                {
                    return job.id;
                }
            }
        }

        return NoExtraJobId;
    }
}
