using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The paper hero: dresses from the worn items, strikes at what is cut, and throws magic with a staff.</summary>
public sealed partial class PaperManActor : Component
{
    /// <summary>How many tracing pictures there are to show on the book ("Prefabs/DrawObj/0" to "347").</summary>
    public const int DRAW_OBJ_TOTAL_CNT = DefenceDrawController.DRAW_OBJ_TOTAL_CNT;

    public const string HAIR_KEY = "EquipHair";
    public const string SKIN_KEY = "EquipSkin";
    public const string FACE_KEY = "EquipFace";
    public const string GLASSES_KEY = "EquipGlasses";
    public const string HAT_KEY = "EquipHat";
    public const string WEAPON_KEY = "EquipWeapon";

    /// <summary>A worn-item key's value for "none".</summary>
    public const int NONE = -1;

    /// <summary>The width of the sword's drawn cutting line.</summary>
    public const float SWORD_LINE_SCALE = 30f;

    /// <summary>True for the home avatar: it only shows the outfit and never sets the cutter up.</summary>
    public bool isHomeCharacter;

    /// <summary>The hero's outfit catalogues: child k = item k.</summary>
    public Transform? hairTransform;

    public Transform? skinTransform;

    public Transform? faceTransform;

    public Transform? glassesTransform;

    public Transform? hatTransform;

    public Transform? weaponTransform;

    /// <summary>The sister's hats, numbered as the hero's: she wears his.</summary>
    public Transform? sisterHatTransform;

    /// <summary>Lightning effects; each holder's children are the frames of one strike.</summary>
    public Transform[] magicEffectTransform = [];

    /// <summary>Sword slashes; each holder's children are the frames of one slash.</summary>
    public Transform[] attackEffectTransform = [];

    /// <summary>The holder of thrown magic, unscaled at the origin of the hero's grandparent; made there at the first throw when none is given.</summary>
    public Transform? magicEffectParentTransform;

    /// <summary>The finger's cutter the weapon kind sets up; the controller's when none is given.</summary>
    public SliceCutter? sliceCutter;

    /// <summary>Damage per accepted cut.</summary>
    public float attackValue = 10f;

    /// <summary>The attack of each weapon, filled on creation.</summary>
    public float[] weaponAttack = [];

    /// <summary>The model's animation.</summary>
    public Animator? anim;

    /// <summary>The sketch book the drawing is shown on.</summary>
    public Transform? sketchBookTransform;

    /// <summary>Where this rig's book shows the drawing.</summary>
    public BookPage bookPage = new(1f, Vector2.Zero, 0);

    /// <summary>The burst of small copies of the drawing a strike shows.</summary>
    public Particles? attackParticle;

    /// <summary>The drawing shown on the book, chosen once per scene load.</summary>
    private int _drawObjNum = -1;
    private bool _isStaff;

    /// <summary>The worn or lent weapon is a staff.</summary>
    public bool isStaff => _isStaff;

    private SliceCutter? cutter => sliceCutter ?? SlicerManGameManager.instance?.sliceCutter;

    /// <summary>Dresses the figure from the worn-item keys.</summary>
    public void AvatarSetting()
    {
        if (magicEffectParentTransform is { } flying)
        {
            for (var i = flying.childCount - 1; i >= 0; i--)
            {
                Destroy(flying.GetChild(i).gameObject);
            }
        }
        AvatarOff();
        Show(hairTransform, Worn(HAIR_KEY));
        Show(skinTransform, Worn(SKIN_KEY));
        Show(faceTransform, Worn(FACE_KEY));
        WearOwnWeapon();
        Settings.SetString(SlicerManGameManager.WEAPON_KIND_KEY, _isStaff ? SlicerManGameManager.STAFF : SlicerManGameManager.SWORD);
        if (Settings.GetInt(GLASSES_KEY, NONE) is var glasses and not NONE)
        {
            Show(glassesTransform, glasses);
        }
        if (Settings.GetInt(HAT_KEY) is var hat and not NONE)
        {
            Show(hatTransform, hat);
            Show(sisterHatTransform, hat);
        }
        SetUpCutter();
    }

    /// <summary>Hides every outfit part of the hero and the sister's hats.</summary>
    public void AvatarOff()
    {
        // The shared catalogue's first hat is a hat like the others, not a bare head: one hat at a time.
        foreach (var holder in new[] { hairTransform, skinTransform, faceTransform, weaponTransform, glassesTransform, hatTransform, sisterHatTransform })
        {
            HideFrom(holder, 0);
        }
    }

    /// <summary>Sets weapon kind and attack value of a lent weapon; the caller shows its picture.</summary>
    public void SetWeapon(int weaponNum)
    {
        if (!IsWeapon(weaponNum))
        {
            return;
        }
        _isStaff = WeaponCatalog.IsStaffLent(weaponNum);
        Settings.SetString(SlicerManGameManager.WEAPON_KIND_KEY, _isStaff ? SlicerManGameManager.STAFF : SlicerManGameManager.SWORD);
        SetUpCutter();
        attackValue = weaponAttack[weaponNum];
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        weaponAttack = WeaponCatalog.AttackTable();
        if (transform.childCount < 2 || transform.GetChild(0).childCount < 4 || transform.GetChild(0).GetChild(3).childCount < 4)
        {
            Debug.LogWarning("Paper hero " + name + " lacks its model, book or effect player");
            return;
        }
        var model = transform.GetChild(0);
        anim = model.GetComponent<Animator>();
        sketchBookTransform = model.GetChild(3).GetChild(3);
        attackParticle = transform.GetChild(1).GetComponent<Particles>();
        var (number, imageName) = bookPage.ShowRandom(sketchBookTransform);
        _drawObjNum = number;
        attackParticle?.SetImageName(imageName);
    }

    /// <inheritdoc />
    protected override void OnEnable() => AvatarSetting();

    /// <summary>The worn number of a part whose default is its first entry.</summary>
    private static int Worn(string key) => Settings.GetInt(key, NONE) is var k and not NONE ? k : 0;

    /// <summary>The own weapon: its picture, kind and attack; none worn is weapon 0 as a sword, the attack left as it is.</summary>
    private void WearOwnWeapon()
    {
        var weapon = Settings.GetInt(WEAPON_KEY, NONE);
        if (weapon != NONE && IsWeapon(weapon))
        {
            Show(weaponTransform, weapon);
            attackValue = weaponAttack[weapon];
            _isStaff = WeaponCatalog.IsStaffWorn(weapon);
            return;
        }
        Show(weaponTransform, 0);
        _isStaff = false;
    }

    private bool IsWeapon(int weapon)
    {
        if (weapon >= 0 && weapon < weaponAttack.Length)
        {
            return true;
        }
        Debug.LogWarning("No weapon " + weapon + "; the hero keeps his weapon");
        return false;
    }

    /// <summary>The sword cuts with a drawn straight trail; the staff throws magic and leaves the finger's cutter off.</summary>
    private void SetUpCutter()
    {
        if (isHomeCharacter || cutter is not { } c)
        {
            return;
        }
        c.enabled = !_isStaff;
        if (!_isStaff)
        {
            c.lineVisible = true;
            c.mode = SliceMode.StraightTrail;
            c.visualScale = SWORD_LINE_SCALE;
        }
    }

    private static void Show(Transform? holder, int item)
    {
        if (holder is null)
        {
            return;
        }
        if (item < 0 || item >= holder.childCount)
        {
            Debug.LogWarning("No entry " + item + " in " + holder.name);
            return;
        }
        holder.GetChild(item).gameObject.SetActive(true);
    }

    private static void HideFrom(Transform? holder, int first)
    {
        if (holder is null)
        {
            return;
        }
        for (var k = first; k < holder.childCount; k++)
        {
            holder.GetChild(k).gameObject.SetActive(false);
        }
    }
}
