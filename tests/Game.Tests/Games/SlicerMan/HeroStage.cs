using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>
/// The battle's frame with the real pair: the stage at the origin, the pair on it (hero at (215, 125), sister at
/// (110, 118)), an enemy holder and a magic holder on the stage, the finger's cutter, and the controller whose game
/// screen is a separate object a test can hide.
/// </summary>
internal sealed class HeroStage : IDisposable
{
    public static readonly Vector2 design = new(1280, 720);

    public readonly SceneFixture f;
    public PaperManActor hero = null!;
    public GameObject sister = null!;
    public SliceCutter cutter = null!;
    public GameObject gameScreen = null!;
    public Transform magic = null!;
    private Transform _enemies = null!;

    /// <summary>The stage, the worn items stored first (as the closet would have).</summary>
    public HeroStage(params (string key, int value)[] worn)
    {
        f = new SceneFixture(() => Build(worn), design);
        f.Step();
    }

    /// <summary>A paper-man enemy standing at a place on the stage.</summary>
    public PaperManEnemy Enemy(Vector2 at)
    {
        var enemy = EngineObject.Instantiate(f.engine.assets.Load<GameObject>(SlicerManTemplates.ENEMY_PATH)!, _enemies);
        enemy.transform.localPosition = new Vector3(at, 0f);
        return enemy.GetComponent<PaperManEnemy>()!;
    }

    /// <summary>The thrown sparks in flight.</summary>
    public int flying => magic.childCount;

    public void Dispose()
    {
        SlicerManGameManager.isSkill = false;
        SlicerManGameManager.isMagicSkill = false;
        f.Dispose();
    }

    private void Build((string key, int value)[] worn)
    {
        SlicerManTemplates.Register(GameEngine.Current);
        foreach (var (key, value) in worn)
        {
            Settings.SetInt(key, value);
        }
        WorldBuild.MainCamera(design);
        var stage = new GameObject("Stage").transform;
        _enemies = WorldBuild.Child(stage, "Enemies").transform;
        var pair = WorldBuild.Child(stage, "Pair").transform;
        sister = EngineObject.Instantiate(GameEngine.Current.assets.Load<GameObject>(SlicerManTemplates.SISTER_PATH)!, pair);
        sister.transform.localPosition = new Vector3(110f, 118f, 0f);
        var heroObject = EngineObject.Instantiate(GameEngine.Current.assets.Load<GameObject>(SlicerManTemplates.HERO_PATH)!, pair);
        heroObject.transform.localPosition = new Vector3(215f, 125f, 0f);
        magic = WorldBuild.Child(stage, "Magic").transform;
        cutter = new GameObject("SliceCutter").AddComponent<SliceCutter>();
        gameScreen = new GameObject("GameScreen");
        var controller = new GameObject("SlicerMan").AddComponent<SlicerManGameManager>();
        controller.gameObj = gameScreen;
        controller.sliceCutter = cutter;
        hero = heroObject.GetComponent<PaperManActor>()!;
        hero.sliceCutter = cutter;
        hero.magicEffectParentTransform = magic;
        hero.sisterHatTransform = sister.transform.Find("Model/Upper/HatHolder");
    }
}
