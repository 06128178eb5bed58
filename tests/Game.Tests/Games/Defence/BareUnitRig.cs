using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

/// <summary>Bare units with the child layout the battle code expects, on an empty scene, to hit each other by hand.</summary>
internal static class BareUnitRig
{
    /// <summary>A unit of that side and kind: root body trigger, model with upper body (hats, weapon, arm, sketch book) and health bar, hit effect.</summary>
    public static T Unit<T>(string kind, bool isBerserker) where T : Character, new()
    {
        var isActor = typeof(T) == typeof(Actor);
        var side = isActor ? "actor" : "enemy";
        var root = new GameObject(kind + "Man_" + side + (isBerserker ? "_berserker" : ""));
        root.AddComponent<BoxCollider2D>().isTrigger = true;
        var model = Child(root.transform, "Model");
        for (var i = 0; i < 7; i++)
        {
            Child(model.transform, "Part" + i);
        }
        var upper = model.transform.GetChild(3);
        var hats = Child(upper, "HatHolder");
        for (var h = 0; h < 113; h++)
        {
            Child(hats.transform, "Hat" + h).SetActive(h == 1);
        }
        var weapon = Child(Child(upper, "WeaponHolder").transform, "Weapon_" + side + (isBerserker ? "_berserker" : ""));
        weapon.AddComponent<BoxCollider2D>().isTrigger = true;
        weapon.AddComponent<Weapon>();
        Child(upper, "Arm");
        Child(upper, "SketchBook");
        Child(model.transform.GetChild(6), "Bar");
        Child(root.transform, "HitEffect");
        var unit = root.AddComponent<T>();
        unit.enemyCharacter = isActor ? Character.ECharacter.enemy : Character.ECharacter.actor;
        unit.currentKind = Enum.Parse<Character.EKind>(kind);
        return unit;
    }

    /// <summary>The unit's weapon collider.</summary>
    public static Collider2D WeaponOf(Character unit) => unit.transform.GetChild(0).GetChild(3).GetChild(1).GetChild(0).GetComponent<Collider2D>()!;

    private static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, worldPositionStays: false);
        return child;
    }
}
