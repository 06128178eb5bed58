namespace Pellowick.Engine;

/// <summary>A canvas graphic with the product of its canvas groups' alpha and whether they all let touches reach it.</summary>
internal readonly record struct WalkedGraphic(Graphic graphic, float alpha, bool blocksRaycasts);
