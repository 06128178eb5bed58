/*
 * Builds the battle's stage backgrounds, its on-screen controls and a black overlay from
 * flat-colour pictures. Each Build takes a parent and the SlicerManGameManager, creates objects
 * under that parent and stores them in the manager's fields, which is how game code reaches them.
 * The three builders share no state besides that manager.
 */
using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;

namespace Pellowick.Content;

internal static class SlicerManStageBackgrounds
{
    public static void Build(Transform world, SlicerManGameManager manager)
    {
        var parent = WorldBuild.Child(world, "Stages").transform;
        for (var i = 0; i < 3; i++)
        {
            // Red steps through 120, 160 and 200; a fifth stage would reach 280, which the byte
            // cast wraps to 24. Declaring the colour inside the loop gives each drawing lambda its
            // own.
            var colour = new SKColor((byte)(120 + 40 * i), 200, 140);
            var background = WorldBuild.Child(parent, "Stage" + i, new Vector2(640f, 360f));
            WorldBuild.Sprite(background.transform, "Picture", Vector2.Zero, ArtCache.Sprite("TmpStage" + i, 1280, 720, c => c.Clear(colour)), -100);
            var music = background.AddComponent<AudioSource>();
            music.playOnAwake = false;
            music.loop = true;
            music.clip = Resources.Load<AudioClip>(SoundBank.PATH_PREFIX + MusicRecipes.STAGE_MUSIC + i);
            background.SetActive(false);
        }
        manager.stageTransform = parent;
    }
}

internal static class SlicerManHud
{
    public static void Build(RectTransform ui, SlicerManGameManager manager)
    {
        var hearts = UiBuild.Rect(ui, "Hearts", new Vector2(120f, 670f), new Vector2(200f, 60f));
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at x 30, 90 and 150, so the 50-wide hearts sit 10 apart.
            UiBuild.Picture(hearts, "Heart" + i, new Vector2(30f + 60f * i, 30f), ArtCache.Sprite("TmpHeart", 50, 50, c => c.Clear(SKColors.Red)));
        }
        manager.heartTransform = hearts;
        var gauge = UiBuild.Rect(ui, "Gauge", new Vector2(640f, 680f), new Vector2(500f, 30f));
        // The manager gets the picture's own transform, so moving the bar moves the whole picture.
        // It starts centred in the 500 by 30 gauge.
        manager.feverGuageBar = UiBuild.Picture(gauge, "Bar", new Vector2(250f, 15f), ArtCache.Sprite("TmpBar", 500, 30, c => c.Clear(SKColors.Orange))).transform;
        var button = UiBuild.Rect(ui, "FeverParent", new Vector2(640f, 300f), Vector2.Zero);
        manager.feverBtnTransform = UiBuild.PictureButton(button, "Fever", Vector2.Zero, UiArt.RoundButton("Yes"), manager.Skill).transform;
        // Added to the holder's (640, 300), this shows the button at (844, 688).
        manager.feverBtnTransform.localPosition = new Vector3(204f, 388f, 0f);
        // Zero scale hides the button while its object stays active.
        manager.feverBtnTransform.localScale = Vector3.Zero;
        manager.coinText = UiBuild.Label(ui, "Coins", new Vector2(1150f, 680f), new Vector2(200f, 60f), 40f, Color.black);
        manager.stageText = UiBuild.Label(ui, "StageText", new Vector2(640f, 420f), new Vector2(600f, 130f), 84f, Color.FromBytes(255, 150, 40));
        manager.stageText.gameObject.SetActive(false);
        manager.gameoverText = UiBuild.Label(ui, "GameOverText", new Vector2(640f, 420f), new Vector2(700f, 130f), 84f, Color.FromBytes(232, 60, 60));
        manager.gameoverText.text = "Game Over";
        manager.gameoverText.gameObject.SetActive(false);
        manager.homeBtn = UiBuild.PictureButton(ui, "Home", new Vector2(1200f, 560f), UiArt.RoundButton("Home"), manager.HomeReturn).gameObject;
        manager.homeBtn.SetActive(false);
    }
}

internal static class SlicerManEffects
{
    public static void Build(Transform world, SlicerManGameManager manager)
    {
        var black = WorldBuild.Sprite(world, "Black", new Vector2(640f, 360f), ArtCache.Sprite("TmpBlack", 64, 36, c => c.Clear(SKColors.Black)), 500);
        // Scaling 64 by 36 by 20 covers the 1280 by 720 view.
        black.transform.localScale = new Vector3(20f, 20f, 1f);
        manager.blackLayer = black.GetComponent<SpriteRenderer>();
        // Zero alpha keeps the layer invisible although it is active and sorted at 500, far above
        // the backgrounds' -100.
        manager.blackLayer!.color = Color.black.WithAlpha(0f);
    }
}
