using System.Runtime.InteropServices;

namespace Pellowick.Desktop;

/// <summary>The few OpenGL calls raylib does not wrap: the stencil the sprite masks need, and one clear of every buffer.</summary>
internal static partial class GlStencil
{
    private const string LIBRARY = "libGL.so.1";
    private const uint STENCIL_TEST = 0x0B90;
    private const uint ALWAYS = 0x0207;
    private const uint EQUAL = 0x0202;
    private const uint NOTEQUAL = 0x0205;
    private const uint KEEP = 0x1E00;
    private const uint REPLACE = 0x1E01;
    private const uint STENCIL_BUFFER_BIT = 0x0400;
    private const uint DEPTH_BUFFER_BIT = 0x0100;
    private const uint COLOR_BUFFER_BIT = 0x4000;

    /// <summary>Fills the colour buffer with a colour and empties the stencil and depth buffers, in one clear.</summary>
    public static void ClearAll(Raylib_cs.Color colour)
    {
        GlClearColor(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
        GlClearStencil(0);
        GlClear(COLOR_BUFFER_BIT | DEPTH_BUFFER_BIT | STENCIL_BUFFER_BIT);
    }

    /// <summary>Following drawing writes 1 into the stencil and no colour.</summary>
    public static void BeginWritingMask()
    {
        GlEnable(STENCIL_TEST);
        GlStencilFunc(ALWAYS, 1, 0xFF);
        GlStencilOp(KEEP, KEEP, REPLACE);
        GlColorMask(0, 0, 0, 0);
    }

    /// <summary>Following drawing shows only inside (or only outside) what the masks wrote, or everywhere.</summary>
    public static void Test(Pellowick.Engine.DrawItem.EMask mask)
    {
        GlColorMask(1, 1, 1, 1);
        if (mask == Pellowick.Engine.DrawItem.EMask.None)
        {
            GlDisable(STENCIL_TEST);
            return;
        }
        GlEnable(STENCIL_TEST);
        GlStencilOp(KEEP, KEEP, KEEP);
        GlStencilFunc(mask == Pellowick.Engine.DrawItem.EMask.Inside ? EQUAL : NOTEQUAL, 1, 0xFF);
    }

    [LibraryImport(LIBRARY, EntryPoint = "glEnable")]
    private static partial void GlEnable(uint cap);

    [LibraryImport(LIBRARY, EntryPoint = "glDisable")]
    private static partial void GlDisable(uint cap);

    [LibraryImport(LIBRARY, EntryPoint = "glStencilFunc")]
    private static partial void GlStencilFunc(uint func, int reference, uint mask);

    [LibraryImport(LIBRARY, EntryPoint = "glStencilOp")]
    private static partial void GlStencilOp(uint fail, uint depthFail, uint pass);

    [LibraryImport(LIBRARY, EntryPoint = "glColorMask")]
    private static partial void GlColorMask(byte red, byte green, byte blue, byte alpha);

    [LibraryImport(LIBRARY, EntryPoint = "glClearStencil")]
    private static partial void GlClearStencil(int value);

    [LibraryImport(LIBRARY, EntryPoint = "glClearColor")]
    private static partial void GlClearColor(float red, float green, float blue, float alpha);

    [LibraryImport(LIBRARY, EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
