/*
 * Checks the slicer-man stage's HUD: the state in which the controller receives its pieces, the
 * friend previews, the gauge, the layout and the buttons. Each test opens its own SlicerStageRig
 * and sets pieces through the manager's fields or the gameUi tree instead of playing a stage.
 * Layout and state checks gather their findings in Faults and assert once at the end, so one run
 * can report several problems. The gauge and preview tests compare pixels, and the button test
 * pairs a simulated tap with a reading of the listener's compiled code through the helpers at the
 * end.
 */
using System.Reflection;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Game.Tests.Guards;

namespace Pellowick.Game.Tests.SlicerMan;

public class SlicerHudTests
{
    /// <summary>
    /// Half the distance the bar slides: its local x runs from -250 when empty to 250 when full, so
    /// the filled share is (x + 250) / 500.
    /// </summary>
    private const float GAUGE_HALF = 250f;
    private const float JUMP_HEIGHT = 20f;
    /// <summary>
    /// The fever button starts at scale zero, so tests that measure or tap it must first give it
    /// this size.
    /// </summary>
    private const float FEVER_SCALE = 0.85f;

    /// <summary>The controller finds every piece through its fields and starts a stage from this state.</summary>
    [Fact]
    public void EveryPieceIsHandedToTheControllerInItsStartingState()
    {
        using var rig = SlicerStageRig.Open();
        var m = rig.manager;
        var faults = new Faults();

        (string name, object? piece)[] pieces =
        [
            (nameof(m.stageTransform), m.stageTransform), (nameof(m.heartTransform), m.heartTransform), (nameof(m.feverGuageBar), m.feverGuageBar),
            (nameof(m.feverBtnTransform), m.feverBtnTransform), (nameof(m.coinText), m.coinText), (nameof(m.stageText), m.stageText),
            (nameof(m.gameoverText), m.gameoverText), (nameof(m.blackLayer), m.blackLayer), (nameof(m.homeBtn), m.homeBtn),
            (nameof(m.friendBtn), m.friendBtn), (nameof(m.adPopup), m.adPopup), (nameof(m.friendPopup), m.friendPopup),
            (nameof(m.friendChangeEffect), m.friendChangeEffect),
        ];
        // Missing pieces are only recorded here, so the later checks still run and have to
        // tolerate null.
        foreach (var (name, _) in pieces.Where(p => p.piece is null))
        {
            faults.Add(name + " is not set");
        }
        foreach (var (name, players) in new[] { ("clickParticles", m.clickParticles), ("fullSuccessParticles", m.fullSuccessParticles), ("fullFailParticles", m.fullFailParticles) })
        {
            if (players.Length == 0)
            {
                faults.Add(name + " holds no effect player");
            }
        }
        // The child count is tested first, so GetChild is reached only when indices 0 to 2 exist.
        if (m.heartTransform is { } hearts && (hearts.childCount != 3 || Enumerable.Range(0, 3).Any(i => !hearts.GetChild(i).gameObject.activeSelf)))
        {
            faults.Add("the heart holder does not show three hearts");
        }
        // A missing bar also lands here, since null differs from the expected position.
        if (m.feverGuageBar?.localPosition != new Vector3(-GAUGE_HALF, 0f, 0f))
        {
            faults.Add("the gauge bar starts at " + m.feverGuageBar?.localPosition + ", not empty");
        }
        // The button waits at its resting place with an x scale of zero, so it is active yet takes
        // up no width until the controller scales it up.
        if (m.feverBtnTransform is { } button && (button.localPosition != new Vector3(SlicerManHud.feverButtonRest, 0f) || button.localScale.X != 0f))
        {
            faults.Add("the fever button rests at " + button.localPosition + " scaled " + button.localScale.X);
        }
        // The pattern in the loop skips null entries, so a missing piece is not reported a second
        // time as shown.
        foreach (var hidden in new[] { m.homeBtn, m.friendBtn, m.adPopup, m.friendPopup, m.friendChangeEffect, m.blackLayer?.gameObject, m.stageText?.gameObject, m.gameoverText?.gameObject })
        {
            if (hidden is { activeSelf: true })
            {
                faults.Add(hidden.name + " is shown at start");
            }
        }
        // Being inactive is not enough: a title or layer left opaque would pop in at full strength
        // when activated, before any fade.
        if (m.stageText?.color.a != 0f || m.blackLayer?.color.a != 0f)
        {
            faults.Add("the stage title and the black layer must start clear, as the controller fades them in");
        }
        if (m.gameoverText?.text != "Game Over" || m.coinText?.text != "0")
        {
            faults.Add("the titles read \"" + m.gameoverText?.text + "\" and coins \"" + m.coinText?.text + "\"");
        }
        faults.AssertNone("The slicer-man's stage pieces must all reach the controller, hidden or empty until a stage starts");
    }

    /// <summary>The friend flow dresses each preview by child index, as the hero is dressed.</summary>
    [Fact]
    public void EachFriendPreviewHasEveryOutfitHolderOfTheHero()
    {
        using var rig = SlicerStageRig.Open();
        var m = rig.manager;
        var faults = new Faults();

        (string name, Transform[] holders, int count)[] kinds =
        [
            ("skin", m.skinTransform, PaperManOutfits.SKIN_COUNT), ("face", m.faceTransform, PaperManOutfits.FACE_COUNT),
            ("hair", m.hairTransform, PaperManOutfits.HAIR_COUNT), ("glasses", m.glassesTransform, PaperManOutfits.GLASSES_COUNT),
            ("hat", m.hatTransform, HatCatalog.COUNT), ("weapon", m.weaponTransform, WeaponCatalog.COUNT),
        ];
        foreach (var (name, holders, count) in kinds)
        {
            // The inner loop indexes holders 0 to 2, so any other length is reported once and the
            // kind is skipped.
            if (holders.Length != 3)
            {
                faults.Add(holders.Length + " " + name + " holders, not one per friend");
                continue;
            }
            for (var j = 0; j < 3; j++)
            {
                // The child count must match exactly, because outfits are chosen by child index: a
                // missing or extra item would leave the preview out of step with the hero's list.
                if (holders[j] is not { } holder || holder.childCount != count)
                {
                    faults.Add("friend " + j + "'s " + name + " holder holds " + holders[j]?.childCount + " items, not " + count);
                }
                else if (holders.Count(h => h == holder) > 1)
                {
                    faults.Add("friend " + j + " shares its " + name + " holder");
                }
            }
        }
        faults.AssertNone("The three friend previews must each hold the hero's six outfit lists");
    }

    /// <summary>
    /// The shown friend is the dressed one: the tile's picture follows the outfit the controller puts on the preview,
    /// each time the popup opens; closed, the previews are not kept running.
    /// </summary>
    [Fact]
    public void AFriendsTileShowsTheOutfitPutOnItsPreviewEachTimeThePopupOpens()
    {
        using var rig = SlicerStageRig.Open();
        var m = rig.manager;
        // Index 1 is used both for this hair holder and for the tile below, so the test relies on
        // holders and tiles being in the same friend order.
        var hairs = m.hairTransform[1];
        // Index of the hair currently worn. It goes from 0 to 2 in the first opening and from 2 to
        // 4 in the second, so each pass changes the picture and the hair list needs at least five
        // items.
        var shown = 0;
        for (var opening = 0; opening < 2; opening++)
        {
            // On the second pass this also proves that closing the popup stopped the previews
            // again.
            Assert.False(hairs.gameObject.activeInHierarchy, "the previews run while the popup is closed");
            m.friendPopup!.SetActive(true);
            var tile = m.friendPopup.GetComponentsInChildren<RawImage>()[1];
            // One step lets the newly opened preview draw before its picture is taken; otherwise
            // the comparison could pass merely because the first drawing arrived late.
            rig.fixture.Step();
            var before = Snapshot(tile);

            hairs.GetChild(shown).gameObject.SetActive(false);
            shown += 2;
            hairs.GetChild(shown).gameObject.SetActive(true);
            rig.fixture.Step();

            Assert.NotEqual(before, Snapshot(tile));
            m.friendPopup.SetActive(false);
        }
    }

    /// <summary>
    /// The cases are the two ends and the middle of the slide: x = -250 gives 0 / 500 = 0, x = 0
    /// gives 250 / 500 = 0.5 and x = 250 gives 500 / 500 = 1.
    /// </summary>
    [Theory]
    [InlineData(-GAUGE_HALF, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(GAUGE_HALF, 1f)]
    public void TheGaugeWindowShowsTheBarsShareOfItsSlide(float barX, float filled)
    {
        using var rig = SlicerStageRig.Open();
        rig.manager.feverGuageBar!.localPosition = new Vector3(barX, 0f, 0f);
        rig.fixture.Step();

        var frame = FramePixels.Paint(rig.fixture.engine);

        var middle = SlicerManHud.gaugeCentre + SlicerHudArt.WindowOffset();
        // Takes 48 points, 10 units apart, from 240 left of the middle to 230 right of it, which
        // keeps clear of the window's ends.
        var samples = Enumerable.Range(0, 48).Select(i => middle.X - GAUGE_HALF + 10f + i * 10f).ToList();
        // The fill is yellow to pink; the empty window a pale indigo.
        var lit = samples.Count(x => FramePixels.At(frame, x, middle.Y).r > 0.9f);
        // The tolerance of 0.05 is a little over two samples of 48, so a half-filled bar passes
        // with 22 to 26 lit points.
        Assert.InRange(lit / (float)samples.Count, filled - 0.05f, filled + 0.05f);
        // The share alone would also accept a bar filling from the right, so a partly filled gauge
        // must be lit at its leftmost sample.
        if (filled is > 0f and < 1f)
        {
            Assert.True(FramePixels.At(frame, samples[0], middle.Y).r > 0.9f, "the gauge must fill from its left end");
        }
    }

    /// <summary>What a child must see in play lies wholly inside the 1280 × 720 view, the fever button even at the top of its jump.</summary>
    [Fact]
    public void TheHudLiesInsideTheView()
    {
        using var rig = SlicerStageRig.Open();
        var m = rig.manager;
        m.feverBtnTransform!.localScale = new Vector3(FEVER_SCALE, FEVER_SCALE, 1f);
        m.feverBtnTransform.localPosition += new Vector3(0f, JUMP_HEIGHT, 0f);
        // A three-digit stage number makes the title long enough to test its box.
        m.stageText!.text = "Stage 100";
        var faults = new Faults();

        // For the gauge the piece measured is two parents above the bar, because the bar itself
        // slides and is not the visible outline.
        var pieces = new[] { m.heartTransform!, m.feverBtnTransform, m.feverGuageBar!.parent!.parent!, m.coinText!.transform.parent!, m.homeBtn!.transform, m.friendBtn!.transform, m.stageText.transform, m.gameoverText!.transform };
        foreach (var piece in pieces.Cast<RectTransform>())
        {
            var (min, max) = Bounds(piece);
            if (min.X < 0f || min.Y < 0f || max.X > SlicerStageRig.view.X || max.Y > SlicerStageRig.view.Y)
            {
                faults.Add(piece.name + " spans " + min + " to " + max);
            }
        }
        foreach (var title in new[] { m.stageText, m.gameoverText })
        {
            if (title.preferredWidth > title.rectTransform.rect.width)
            {
                faults.Add("\"" + title.text + "\" is wider than its title box");
            }
        }
        faults.AssertNone("The HUD must lie inside the view");
    }

    /// <summary>(the button, the controller's operation it calls, the argument it passes or −1 for none).</summary>
    public static TheoryData<string, string, int> buttons => new()
    {
        { "HomeButton", nameof(SlicerManGameManager.HomeReturn), -1 },
        { "FriendButton", nameof(SlicerManGameManager.ADPopupOpen), -1 },
        { "FeverButtonHolder/FeverButton", nameof(SlicerManGameManager.Skill), -1 },
        { "AdPopup/Card/YesButton", nameof(SlicerManGameManager.ADPopupClosed), 1 },
        { "AdPopup/Card/NoButton", nameof(SlicerManGameManager.ADPopupClosed), 0 },
        { "FriendPopup/Card/Friend0", nameof(SlicerManGameManager.FriendSelect), 0 },
        { "FriendPopup/Card/Friend1", nameof(SlicerManGameManager.FriendSelect), 1 },
        { "FriendPopup/Card/Friend2", nameof(SlicerManGameManager.FriendSelect), 2 },
    };

    /// <summary>A finger on the shown button presses it, and the press calls the controller's operation with its argument.</summary>
    [Theory]
    [MemberData(nameof(buttons))]
    public void EachButtonCallsItsOperationWhenTapped(string path, string operation, int argument)
    {
        using var rig = SlicerStageRig.Open();
        var m = rig.manager;
        var button = rig.gameUi.Find(path)!.GetComponent<Button>()!;
        // Walks from the button up to, but not including, gameUi and activates each step. For
        // FriendPopup/Card/Friend1 that is Friend1, Card and then FriendPopup, as one inactive
        // ancestor would keep the button from being tapped.
        for (var shown = button.transform; shown != rig.gameUi; shown = shown.parent!)
        {
            shown.gameObject.SetActive(true);
        }
        m.feverBtnTransform!.localScale = new Vector3(FEVER_SCALE, FEVER_SCALE, 1f);
        var presses = 0;
        // The counter is added after the stage's own listener, which is why index 0 below is taken
        // as the controller's.
        button.onClick.AddListener(() => presses++);
        rig.fixture.Step();

        var (min, max) = Bounds((RectTransform)button.transform);
        rig.fixture.Tap((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);

        Assert.Equal(1, presses);
        var listener = Listeners(button.onClick)[0];
        Assert.Contains(operation, CalledMethods(listener));
        // An argument of 0 or more is read out of the listener. With -1 there is nothing to read,
        // so the listener must instead be bound to this very manager.
        if (argument >= 0)
        {
            Assert.Equal(argument, PassedArgument(listener));
        }
        else
        {
            Assert.Same(m, listener.Target);
        }
    }

    /// <summary>
    /// Takes the smallest and largest coordinates of the four world corners, so the result doesn't
    /// depend on corner order, scale or rotation.
    /// </summary>
    private static (Vector2 min, Vector2 max) Bounds(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var xs = corners.Select(c => c.X).ToList();
        var ys = corners.Select(c => c.Y).ToList();
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    /// <summary>
    /// The pixels are copied into a new array, so a snapshot keeps its content when the texture is
    /// drawn again.
    /// </summary>
    private static byte[] Snapshot(RawImage tile) => [.. ((Texture)tile.texture!).pixels];

    /// <summary>
    /// Reads the private field by name and casts it to Action[]; renaming the field or changing its
    /// type in UiEventBase breaks the button test.
    /// </summary>
    private static Action[] Listeners(UiEvent clicks) =>
        (Action[])typeof(UiEventBase<Action>).GetField("_listeners", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(clicks)!;

    /// <summary>The methods a listener's body calls, read from its code: a lambda hides its call from reflection.</summary>
    private static IEnumerable<string> CalledMethods(Delegate listener)
    {
        const byte CALL = 0x28;
        const byte CALL_VIRTUAL = 0x6F;
        var code = listener.Method.GetMethodBody()!.GetILAsByteArray()!;
        var module = listener.Method.Module;
        // The listener's own name comes first, so an operation registered directly, without a
        // lambda, is found too.
        yield return listener.Method.Name;
        // The bound leaves room for the four-byte method token after the opcode. The scan moves by
        // bytes, not instructions, so an operand byte can look like a call; TryResolve drops those
        // whose token names no method.
        for (var i = 0; i + 4 < code.Length; i++)
        {
            if (code[i] is CALL or CALL_VIRTUAL && TryResolve(module, BitConverter.ToInt32(code, i + 1)) is { } method)
            {
                yield return method.Name;
            }
        }
    }

    /// <summary>The argument a listener passes: the friend number it holds, or the yes/no constant pushed just before its call.</summary>
    private static int PassedArgument(Delegate listener)
    {
        // A number captured by a lambda is a public int field on its closure object, so it can be
        // read from there without looking at the code.
        if (listener.Target?.GetType().GetFields().FirstOrDefault(f => f.FieldType == typeof(int)) is { } held)
        {
            return (int)held.GetValue(listener.Target)!;
        }
        const byte PUSH_ZERO = 0x16;
        var code = listener.Method.GetMethodBody()!.GetILAsByteArray()!;
        // The constant is pushed by the one-byte instruction just before the last call. 0x16
        // pushes 0 and 0x17 pushes 1, so 0x17 - 0x16 gives 1 for yes.
        var call = Array.FindLastIndex(code, b => b == 0x6F || b == 0x28);
        return code[call - 1] - PUSH_ZERO;
    }

    private static MethodBase? TryResolve(Module module, int token)
    {
        // ResolveMethod throws ArgumentException for a token that is no method of the module,
        // which is expected during a byte scan and means no match.
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
