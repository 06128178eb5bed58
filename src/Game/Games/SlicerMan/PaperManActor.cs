using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The paper hero: dresses from the worn items, strikes at what is cut, and throws magic with a staff.</summary>
public sealed class PaperManActor : Component
{
    /// <summary>Damage per accepted cut.</summary>
    public float attackValue = 10f;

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
