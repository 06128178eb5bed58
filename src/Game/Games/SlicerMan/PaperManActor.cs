using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The paper hero: dresses from the worn items, strikes at what is cut, and throws magic with a staff.</summary>
public sealed class PaperManActor : Component
{
    /// <summary>Damage per accepted cut.</summary>
    public float attackValue = 10f;

    /// <summary>The hairs (child k = item k).</summary>
    public Transform? hairTransform;

    /// <summary>The skins.</summary>
    public Transform? skinTransform;

    /// <summary>The faces.</summary>
    public Transform? faceTransform;

    /// <summary>The glasses.</summary>
    public Transform? glassesTransform;

    /// <summary>The hats.</summary>
    public Transform? hatTransform;

    /// <summary>The weapons.</summary>
    public Transform? weaponTransform;

    /// <summary>The finger's cutter, set up for the weapon worn.</summary>
    public SliceCutter? sliceCutter;

    /// <summary>Where thrown magic flies.</summary>
    public Transform? magicEffectParentTransform;

    /// <summary>The model's animation.</summary>
    public Animator? anim;

    /// <summary>Dresses the figure from the worn-item keys.</summary>
    public void AvatarSetting()
    {
    }

    /// <summary>Sets weapon kind and attack value of a lent weapon.</summary>
    public void SetWeapon(int weaponNum)
    {
    }

    /// <summary>Stops a running attack and strikes at the target.</summary>
    public void Attack(Transform? enemyTransform)
    {
    }
}
