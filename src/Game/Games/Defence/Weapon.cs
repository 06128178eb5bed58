using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A unit's weapon: shows the hit effect when it strikes an opponent or the opposing castle (the victim takes the damage).</summary>
public sealed class Weapon : Component, ITriggerHandler2D
{
    private static readonly Vector2 _effectPoint = new(-80f, -25f);

    /// <summary>The unit that wields it.</summary>
    public Character? character;

    /// <summary>Something entered the blade: an opponent or the opposing castle makes the hit effect.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (character is null)
        {
            return;
        }
        var side = character.enemyCharacter.ToString();
        if (!other.name.Contains("Man_" + side) && other.name != "Castle_" + side)
        {
            return;
        }
        if (other.name.Contains("Castle"))
        {
            if (other.GetComponent<Castle>() is { hp: <= 0f })
            {
                return;
            }
            ScreenTools.PlaySound("SwordSnd");
        }
        if (character.isHomeCharacter && character.enemyCharacter == Character.ECharacter.enemy && character.gameKind == Character.EGameKind.KnightDrawing)
        {
            character.selectedObjImgName = Character.HOME_HIT_PICTURE;
        }
        if (character.hitParticles is not { } effect)
        {
            return;
        }
        if (character.gameKind != Character.EGameKind.KnightDrawing)
        {
            effect.Scale = 100f;
        }
        effect.SetImageName(character.selectedObjImgName);
        effect.StartAction(_effectPoint);
    }
}
