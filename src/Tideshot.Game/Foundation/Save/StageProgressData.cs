using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Save;

/// <summary>Result of one stage: cleared once, and one star flag per mission.</summary>
public sealed class StageProgressData
{
    public const int MISSION_COUNT = 3;

    public string? stageId;

    public bool cleared;

    public bool[] missionStars = new bool[MISSION_COUNT];

    /// <summary>Set flags over the whole array (the start-up recount looks at the first three only).</summary>
    [JsonIgnore]
    public int StarCount
    {
        get
        {
            var stars = missionStars;
            if (stars is null) return 0;
            int n = 0;
            for (int i = 0; i < stars.Length; i++)
                if (stars[i]) n++;
            return n;
        }
    }
}
