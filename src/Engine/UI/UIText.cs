using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// A UI text shown through the text mesh on the same object. With rich text on, markup tags
/// such as &lt;b&gt; are read as markup and left out of what is drawn.
/// </summary>
public sealed partial class UIText : Component
{
    string raw = "";
    bool richText;

    public string text
    {
        get => raw;
        set { raw = value ?? ""; Show(); }
    }

    public bool supportRichText
    {
        get => richText;
        set { richText = value; Show(); }
    }

    void Show()
    {
        var mesh = gameObject.GetComponent<TextMesh>();
        if (mesh is null) return;
        mesh.text = richText ? Markup().Replace(raw, "") : raw;
    }

    [GeneratedRegex("</?(b|i|size|color)(=[^>]*)?>")]
    private static partial Regex Markup();
}
