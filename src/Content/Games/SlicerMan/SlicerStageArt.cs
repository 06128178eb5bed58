using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The slicer-man's stage pictures, 1280 × 720, the ground band along the bottom.</summary>
public static class SlicerStageArt
{
    /// <summary>How many stage pictures there are; the stages cycle through them.</summary>
    public const int COUNT = 6;

    /// <summary>Picture 0..5: meadow, beach, forest, town street, snowy hill, sunset field; painted once per process.</summary>
    public static Sprite Background(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, COUNT);
        return ArtCache.Sprite("SlicerStage" + index, SlicerStageScenery.WIDTH, SlicerStageScenery.HEIGHT, canvas =>
        {
            switch (index)
            {
                case 0:
                    SlicerStageThemes.Meadow(canvas);
                    break;
                case 1:
                    SlicerStageThemes.Beach(canvas);
                    break;
                case 2:
                    SlicerStageThemes.Forest(canvas);
                    break;
                case 3:
                    SlicerStageThemes.Street(canvas);
                    break;
                case 4:
                    SlicerStageThemes.SnowyHill(canvas);
                    break;
                default:
                    SlicerStageThemes.SunsetField(canvas);
                    break;
            }
        });
    }
}
