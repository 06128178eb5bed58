/*
 * Drives an InputField through the engine's input and checks its text, focus and events. MakeField
 * places the field at x 100 to 400 and y 100 to 160, so a tap at (150, 130) lands on it, and Type
 * feeds characters or a key and steps the engine. Typing counts only while the field has focus.
 */
namespace Pellowick.Engine.Tests.UI;

public class InputFieldTests
{
    private static InputField MakeField(Canvas canvas)
    {
        var field = UiKit.Add<Image>(canvas, "Name", 100, 100, 300, 60).gameObject.AddComponent<InputField>();
        field.textComponent = UiKit.Add<Text>(field, "Text", 0, 0, 300, 60);
        field.placeholder = UiKit.Add<Text>(field, "Hint", 0, 0, 300, 60);
        return field;
    }

    private static void Type(SceneFixture f, string typed, KeyCode key = KeyCode.None)
    {
        f.engine.input.Type(typed);
        if (key != KeyCode.None)
        {
            // Held for one frame and released in the next, so a call with a key takes two frames
            // and leaves the key up for the next call.
            f.engine.input.SetKey(key, true);
        }
        f.Step();
        if (key != KeyCode.None)
        {
            f.engine.input.SetKey(key, false);
            f.Step();
        }
    }

    [Fact]
    public void AClickFocusesThenHangulAppendsBackspaceDeletesAndReturnEndsTheEdit()
    {
        using var f = new SceneFixture(() => MakeField(UiKit.Canvas()));
        var field = f.Find("Canvas/Name").GetComponent<InputField>()!;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);

        Type(f, "ignored");
        Assert.False(field.isFocused);
        Assert.Equal("", field.text);

        f.Tap(150, 130);
        Assert.True(field.isFocused);
        Type(f, "안녕");
        Type(f, "", KeyCode.Backspace);
        Assert.Equal("안", field.textComponent!.text);
        Assert.False(field.placeholder!.enabled);

        Type(f, "a\bb\n");
        // Characters are handled one by one, each with its own change event; the line break ends
        // the edit and is not added.
        Assert.Equal(["안", "안녕", "안", "안a", "안", "안b"], changes);
        Assert.Equal(["안b"], ends);
        Assert.False(field.isFocused);

        Type(f, "late");
        Assert.Equal("안b", field.text);
    }

    [Fact]
    public void APressElsewhereEndsTheEditAndTheReturnKeyDoesToo()
    {
        using var f = new SceneFixture(() => MakeField(UiKit.Canvas()));
        var field = f.Find("Canvas/Name").GetComponent<InputField>()!;
        var ends = new List<string>();
        field.onEndEdit.AddListener(ends.Add);

        f.Tap(150, 130);
        Type(f, "hi");
        f.Tap(600, 900);
        Assert.Equal(["hi"], ends);

        // The text is kept and not changed this time, yet the end of the edit is reported again.
        f.Tap(150, 130);
        Type(f, "", KeyCode.Return);
        Assert.Equal(["hi", "hi"], ends);
    }

    [Fact]
    public void TheLimitCutsTypingAndAnEmojiIsDeletedWhole()
    {
        using var f = new SceneFixture(() => MakeField(UiKit.Canvas()));
        var field = f.Find("Canvas/Name").GetComponent<InputField>()!;
        field.ActivateInputField();

        Type(f, "a😀");
        // Backspace arrives as a character and a key in the same frame and must delete once: the
        // emoji's two UTF-16 units go, the a stays.
        Type(f, "\b", KeyCode.Backspace);
        Assert.Equal("a", field.text);

        field.characterLimit = 3;
        // With room for two more, b and c fit and the rest is dropped.
        Type(f, "bcde");
        Assert.Equal("abc", field.text);
    }
}
