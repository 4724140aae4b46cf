/*
 * Builds the privacy panel from given XML, from the bundled text or from nothing, and checks what
 * it shows and opens. Panel does the shared setup: it clears the static instance, adds a provider
 * for the XML if there is any, builds the panel and runs a few frames so that the text is read.
 * The tests then look at the loader's text fields, the recorded URLs or the log.
 */
using Engine;
using Game;

namespace Game.Tests.Loading;

public class PrivacyPolicyTests
{
    sealed class FixedText(string xml) : IResourceProvider
    {
        /// <summary>
        /// Answers for one path and one type and gives null for the rest, so no other resource
        /// comes from here.
        /// </summary>
        public object? Load(string path, Type type) =>
            type == typeof(TextAsset) && path == PrivacyPolicyLoader.ResourceName ? new TextAsset(path, xml) : null;
    }

    static PrivacyPolicyLoader Panel(Runtime rt, string? xml)
    {
        // The instance is static and outlives a runtime. Left over from an earlier test, it would
        // make the new panel count as the second one and remove itself.
        PrivacyPolicyLoader.instance = null;
        if (xml is not null) rt.Assets.AddProvider(new FixedText(xml));
        var panel = PrivacyPanel.Build(9, 16).GetComponent<PrivacyPolicyLoader>()!;
        rt.RunFrames(5);
        return panel;
    }

    [Fact]
    public void BodyPartsAreJoinedInDocumentOrderAndLinkAndAddressAreRead()
    {
        using var rt = new Runtime();
        var panel = Panel(rt, """
            <resources>
              <string name="privacy_policy_body_text">First. </string>
              <string name="name_of_account">Studio. </string>
              <string name="other">skipped</string>
              <string name="privacy_policy_body_text">Last.</string>
              <string name="privacy_policy_link_text">see <a>https://old</a></string>
              <string name="privacy_policy_link_text">see <a>https://new</a></string>
              <string name="email">help@studio.test</string>
            </resources>
            """);
        // Body text and account name are joined in the order they stand in, and the unknown name
        // is skipped.
        Assert.Equal("First. Studio. Last.", panel.privacyPolicyText.text);
        Assert.True(panel.privacyPolicyText.supportRichText);
        // Of two link entries the later one wins, and only the text inside its inner element is
        // taken, without the leading "see".
        Assert.Equal("https://new", panel.privacyPolicyLink.text);
        Assert.Equal("help@studio.test", panel.privacyPolicyEmail.text);
        Assert.Equal("Privacy Policy", panel.privacyPolicyTitleText.text);
        Assert.True(panel.contentHolder.activeSelf);

        panel.GoToEmail();
        panel.GoToSitePrivacyPolicy();
        Assert.Equal(new[] { "mailto:help@studio.test", "https://new" }, ((HeadlessPlatform)rt.Platform).OpenedUrls);
    }

    /// <summary>
    /// The rows are an element that is never closed, a document type that declares an external
    /// entity, and no resource at all. In all three the fields must stay empty, so the entity's
    /// content must not reach the email field.
    /// </summary>
    [Theory]
    [InlineData("<resources><string name=\"email\">x</resources>")]
    [InlineData("<!DOCTYPE r [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><resources><string name=\"email\">&e;</string></resources>")]
    [InlineData(null)]
    public void AMissingMalformedOrDtdResourceLeavesThePanelEmptyWithALogLine(string? xml)
    {
        using var rt = new Runtime();
        Debug.ClearRecent();
        var panel = Panel(rt, xml);
        Assert.Equal("", panel.privacyPolicyText.text);
        Assert.Equal("", panel.privacyPolicyEmail.text);
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Privacy policy:"));
    }

    [Fact]
    public void TheBundledPolicyFillsThePanel()
    {
        using var rt = new Runtime();
        rt.Assets.AddProvider(new TextResources());
        // Null adds no fixed XML, so the text comes from the provider registered on the line
        // above.
        var panel = Panel(rt, null);
        Assert.Contains("Wardrobe", panel.privacyPolicyText.text);
        Assert.StartsWith("https://", panel.privacyPolicyLink.text);
        Assert.Contains("@", panel.privacyPolicyEmail.text);
    }

    [Fact]
    public void TheSecondPanelRemovesItselfAndThePanelStartsHidden()
    {
        using var rt = new Runtime();
        var first = Panel(rt, null);
        var second = PrivacyPanel.Build(9, 16);
        rt.Step();
        // The local still holds its reference, so this equality tells that the object was
        // destroyed. The removal is looked for only after a step.
        Assert.True(second == null);
        Assert.Same(first, PrivacyPolicyLoader.instance);
        Assert.Equal(0f, first.privacyPanel.alpha);
        Assert.False(first.block.activeSelf);
        // Passing true includes inactive children, so parts under the hidden block are checked as
        // well.
        Assert.All(first.GetComponentsInChildren<Renderer>(true), r => Assert.False(r.enabled));
        first.EnablePanel();
        Assert.True(first.block.activeSelf);
        Assert.All(first.GetComponentsInChildren<Renderer>(true), r => Assert.True(r.enabled));
    }
}
