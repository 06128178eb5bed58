using Pellowick.Engine;

namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>The identifiers of the six rank boards on the game-backend service: deployment settings, with the defaults the embedded service creates.</summary>
    public static class ServiceStrings
    {
        /// <summary>The infinity-draw board.</summary>
        public static string ScoreRankInfinityDrawing => Board(nameof(ScoreRankInfinityDrawing), "cc0577c9-7bb8-418a-97ad-23bf8c93e132");

        /// <summary>The defence board of the picture-tracing kind.</summary>
        public static string ScoreRankKnightDrawing => Board(nameof(ScoreRankKnightDrawing), "225ab552-a2fe-44c8-bf80-a7df5919b013");

        /// <summary>The defence board of the Korean-letter kind.</summary>
        public static string ScoreRankHangulWarrior => Board(nameof(ScoreRankHangulWarrior), "a04ec08c-575d-4e1d-8349-c5a660fcd1c7");

        /// <summary>The defence board of the English-letter kind.</summary>
        public static string ScoreRankEnglishWarrior => Board(nameof(ScoreRankEnglishWarrior), "77ed5131-492e-425d-ab9b-a4b4a3c74ad3");

        /// <summary>The slicer-man board.</summary>
        public static string StageRankSlicerMan => Board(nameof(StageRankSlicerMan), "d74c08b5-5927-486f-8c34-f063772be3ee");

        /// <summary>The ice-cream shop board.</summary>
        public static string MoneyRankIcecreamShop => Board(nameof(MoneyRankIcecreamShop), "8b388ec0-f163-4804-b028-b9d0658d9cf1");

        /// <summary>The configured identifier, or the default when the setting is missing or not a UUID text.</summary>
        private static string Board(string key, string defaultId)
        {
            var id = DeploymentSettings.current.GetString(key, defaultId);
            if (id.Length == 36 && Guid.TryParseExact(id, "D", out _))
            {
                return id;
            }
            Debug.LogWarning("Deployment setting " + key + " is not a board identifier (a 36-character UUID): " + id);
            return defaultId;
        }
    }
}
