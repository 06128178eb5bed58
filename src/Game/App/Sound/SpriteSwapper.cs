using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Shows one of two pictures on the Image of its object: the on picture first, the other after each Swap.</summary>
public sealed class SpriteSwapper : Component
{
    /// <summary>The picture while on.</summary>
    public Sprite? onSprite;

    /// <summary>The picture while off.</summary>
    public Sprite? offSprite;

    /// <summary>True while the on picture shows.</summary>
    public bool isOn { get; private set; } = true;

    /// <summary>Shows the other picture.</summary>
    public void Swap()
    {
        isOn = !isOn;
        Show();
    }

    /// <inheritdoc />
    protected override void Awake() => Show();

    private void Show()
    {
        if (GetComponent<Image>() is { } image && (isOn ? onSprite : offSprite) is { } sprite)
        {
            image.sprite = sprite;
        }
    }
}
