/*
 * Checks how materials are shared, copied and read, and how a renderer's bounds follow its
 * transform. The main rule is that sharedMaterial hands out the object the renderer refers to,
 * while the first read of material replaces that reference with a copy the renderer owns.
 * MakeRenderer assigns through sharedMaterials, so the renderers start out sharing what they are
 * given. Tests on a bare Material need no Runtime; those with game objects open one first.
 */
using System.Numerics;

namespace Engine.Tests;

public class MaterialTests
{
    static MeshRenderer MakeRenderer(string name, params Material[] materials)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterials = materials;
        return r;
    }

    [Fact]
    public void MaterialGivesTheRendererItsOwnCopyOnFirstAccess()
    {
        using var rt = new Runtime();
        var skin = new Material { name = "Skin", color = Color.red };
        var a = MakeRenderer("a", skin);
        var b = MakeRenderer("b", skin);

        // This read makes the copy and puts it in the renderer's slot, which is why sharedMaterial
        // returns the same object afterwards. A second read must not copy again, or changes made
        // through the first result would be lost.
        var own = a.material;
        Assert.NotSame(skin, own);
        Assert.Equal("Skin (Instance)", own.name);
        Assert.Equal(Color.red, own.color);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);

        own.color = Color.blue;
        Assert.Equal(Color.red, skin.color);
        Assert.Equal(Color.red, b.sharedMaterial!.color);

        // Editing the shared material reaches every renderer that still shares it.
        skin.SetTexture("_DecalTex", new Texture2D(2, 2));
        Assert.Same(skin, b.sharedMaterial);
        Assert.NotNull(b.sharedMaterial.GetTexture("_DecalTex"));
        Assert.Null(a.material.GetTexture("_DecalTex"));
    }

    [Fact]
    public void MaterialsCopiesEverySlotAndHandsOutCopiesOfTheList()
    {
        using var rt = new Runtime();
        var first = new Material { name = "Base" };
        var second = new Material { name = "Print" };
        var r = MakeRenderer("r", first, second);

        var list = r.materials;
        Assert.Equal(new[] { "Base (Instance)", "Print (Instance)" }, list.Select(m => m.name));
        Assert.Same(list[1], r.materials[1]);

        // The array is the caller's own while its elements are the renderer's materials: swapping
        // an element changes nothing on the renderer, but editing list[0] itself would.
        list[0] = second;
        Assert.Equal("Base (Instance)", r.sharedMaterials[0].name);
    }

    [Fact]
    public void ACloneKeepsItsOwnMaterialList()
    {
        using var rt = new Runtime();
        var shared = new Material { name = "Cloth" };
        var r = MakeRenderer("shirt", shared);
        var originalOwn = r.material;

        var copy = EngineObject.Instantiate(r.gameObject).GetComponent<MeshRenderer>()!;
        // Instantiate carries the reference over, so both renderers point to one material at
        // first. That material belongs to the original renderer, so the clone's first read of
        // material has to copy it again, or a change on the clone would show on both.
        Assert.Same(originalOwn, copy.sharedMaterial);

        var copyOwn = copy.material;
        Assert.NotSame(originalOwn, copyOwn);
        Assert.Same(originalOwn, r.sharedMaterial);

        // The two renderers must also hold separate lists, so writing a slot on the clone leaves
        // the original's slot alone.
        copy.sharedMaterial = shared;
        Assert.Same(originalOwn, r.sharedMaterial);
    }

    [Fact]
    public void NullLeavesARendererWithoutMaterials()
    {
        using var rt = new Runtime();
        var r = MakeRenderer("spacer", new Material());
        // Assigning null empties the whole list instead of storing a null slot. The shared getters
        // then give null and an empty list, but material has nothing to copy and throws.
        r.material = null;
        Assert.Null(r.sharedMaterial);
        Assert.Empty(r.sharedMaterials);
        Assert.Throws<InvalidOperationException>(() => r.material);
    }

    [Theory]
    [InlineData(ShaderKind.Lit, "_MainTex", true)]
    [InlineData(ShaderKind.Lit, "_Color", true)]
    [InlineData(ShaderKind.Lit, "_DecalTex", true)]
    [InlineData(ShaderKind.Lit, "_DecalColor", true)]
    [InlineData(ShaderKind.Lit, "_RimColor", true)]
    [InlineData(ShaderKind.Lit, "_SpecColor", true)]
    [InlineData(ShaderKind.Lit, "_Shininess", true)]
    [InlineData(ShaderKind.Lit, "_Glow", false)]
    [InlineData(ShaderKind.Unlit, "_MainTex", true)]
    [InlineData(ShaderKind.Unlit, "_Color", true)]
    [InlineData(ShaderKind.Unlit, "_RimColor", false)]
    [InlineData(ShaderKind.Unlit, "_DecalTex", true)]
    [InlineData(ShaderKind.Unlit, "_DecalColor", true)]
    [InlineData(ShaderKind.Unlit, "_Shininess", false)]
    public void HasPropertyAnswersForTheShadersProperties(ShaderKind shader, string property, bool expected)
    {
        var m = new Material(shader);
        // No value is set under the name being asked for, so a true answer has to come from the
        // shader kind and not from what the material stores.
        m.SetColor("_Unrelated", Color.red);
        Assert.Equal(expected, m.HasProperty(property));
    }

    [Fact]
    public void MainTextureAndColourAreTheirNamedProperties()
    {
        var tex = new Texture2D(4, 4) { name = "fabric" };
        var m = new Material();
        m.SetTexture("_MainTex", tex);
        m.SetColor("_Color", Color.green);
        m.SetTextureScale("_MainTex", new Vector2(5, 5));
        m.mainTextureOffset = new Vector2(0.6f, 0);

        Assert.Same(tex, m.mainTexture);
        Assert.Equal(Color.green, m.color);
        Assert.Equal(new Vector2(5, 5), m.mainTextureScale);
        Assert.Equal(new Vector2(0.6f, 0), m.GetTextureOffset("_MainTex"));
        // Scale is kept for each texture name: _MainTex was set to (5, 5), and the untouched
        // _DecalTex still reads (1, 1).
        Assert.Equal(Vector2.One, m.GetTextureScale("_DecalTex"));
    }

    [Fact]
    public void TheCopyConstructorCopiesEveryPropertyAndSharesNone()
    {
        var m = new Material(ShaderKind.Unlit) { name = "Panel", transparent = true, color = Color.gray };
        // HasProperty is false for _Shininess on an Unlit material, yet the value is stored and
        // can be read back.
        m.SetFloat("_Shininess", 0.5f);
        m.mainTextureScale = new Vector2(2, 3);

        var copy = new Material(m);
        copy.color = Color.black;
        copy.SetFloat("_Shininess", 0.9f);
        copy.mainTextureScale = Vector2.One;

        // The copy constructor keeps the name as it is; the " (Instance)" ending comes only with a
        // renderer's own copy.
        Assert.Equal(("Panel", ShaderKind.Unlit, true), (copy.name, copy.shader, copy.transparent));
        Assert.Equal(Color.gray, m.color);
        Assert.Equal(0.5f, m.GetFloat("_Shininess"));
        Assert.Equal(new Vector2(2, 3), m.mainTextureScale);
    }

    [Fact]
    public void RendererBoundsFollowTheMirroredTurnedTransform()
    {
        using var rt = new Runtime();
        var go = new GameObject("box");
        // Two opposite corners are enough, as the box is taken from the vertices and no triangles
        // are given.
        var mesh = new Mesh { vertices = new[] { new Vector3(0, -3, -4), new Vector3(2, 3, 4) } };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        go.transform.localScale = new Vector3(-2, 1, 1);
        go.transform.localEulerAngles = new Vector3(0, 0, 90);
        go.transform.position = new Vector3(10, 0, 0);

        // Local box: centre (1, 0, 0), size (2, 6, 8); mirrored and doubled in x, then x and y swap.
        var b = r.bounds;
        // The scale takes the centre to (-2, 0, 0) and the size to (4, 6, 8). The quarter turn
        // about z maps (x, y) to (-y, x), giving (0, -2, 0) and (6, 4, 8), and the position adds
        // 10 to x. The size stays positive despite the negative scale.
        Assert.True(Vector3.Distance(new Vector3(10, -2, 0), b.center) < 1e-4f, b.center.ToString());
        Assert.True(Vector3.Distance(new Vector3(6, 4, 8), b.size) < 1e-4f, b.size.ToString());
    }
}
