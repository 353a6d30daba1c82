/*
 * Checks how XML layouts become node trees, how a broken one is reported and which sprites a
 * layout file names. Most tests put layouts in memory through the Library helper and call Build,
 * which expands a use of another layout, here the Panel frame, by filling its parameters and
 * putting the use's children in its Slot. The sprite test writes a real file instead, because
 * SpritesIn reads through a ResourceIndex and builds no tree.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Tests.Markup;

public class LayoutLibraryTests
{
    /// <summary>
    /// A use fills {accent} and {title}, so accent="teal" gives the class "accent-teal"; the
    /// children of the use go where Slot stands.
    /// </summary>
    private const string Panel = """
        <Box class="panel accent-{accent}">
          <Label name="{title}" class="panel-title" />
          <Box name="Body" class="panel-body">
            <Slot />
          </Box>
        </Box>
        """;

    /// <summary>
    /// Panel has no parameter called name or class: the name goes to the frame's root node, and the
    /// class is added after the root's own.
    /// </summary>
    private const string Popup = """
        <Panel name="Language Selection Popup" accent="teal" title="Title (Text)" class="popup">
          <Box name="Languages (Scroll View)">
            <Box name="Viewport">
              <Box name="Content (Toggle Group)" active="false">
                <Label name="English" text="English" />
              </Box>
            </Box>
          </Box>
          <Picture name="Hero" sprite="Sprites/Cash" style="width: 200px; height: 200px" />
        </Panel>
        """;

    /// <summary>
    /// Nothing is built here, so a broken layout can be added and fails only at Build. The name
    /// given also serves as the file name in errors, with ".xml" after it.
    /// </summary>
    private static LayoutLibrary Library(params (string Name, string Xml)[] layouts)
    {
        var library = new LayoutLibrary([], StyleSet.Empty);
        foreach (var (name, xml) in layouts)
            library.Add(name, xml);
        return library;
    }

    [Fact]
    public void AFrameTakesParametersAndPutsTheChildrenInItsSlot()
    {
        var popup = Library(("Panel", Panel), ("Language Selection Popup", Popup)).Build("Language Selection Popup");
        Assert.Equal("Language Selection Popup", popup.Name);
        Assert.Equal(["panel", "accent-teal", "popup"], popup.Classes.Names);
        Assert.Equal("Title (Text)", popup.GetChild(0).Name);
        var content = popup.Find("Body/Languages (Scroll View)/Viewport/Content (Toggle Group)");
        // Children placed in the slot are also found by the path written in the popup, without the
        // frame's own "Body" in front.
        Assert.Same(content, popup.Find("Languages (Scroll View)/Viewport/Content (Toggle Group)"));
        Assert.False(content.ActiveSelf);
        Assert.Equal("English", content.Find<Label>("English").Text);
        Assert.Equal("Sprites/Cash", popup.Find<Picture>("Body/Hero").Sprite);
        // The slot leaves no node of its own: the scroll view is child 0 of Body and the picture
        // child 1.
        Assert.Equal(1, popup.Find("Body/Hero").SiblingIndex);
    }

    /// <summary>
    /// Panel has no parameter "states", yet the use is accepted because the attached Animator reads
    /// that attribute. Without a component to read it, an unknown attribute on a frame is an error,
    /// as the "colour" case below shows.
    /// </summary>
    [Fact]
    public void AComponentThatAFrameUseAttachesReadsTheAttributesTheFrameDoesNotUse()
    {
        var popup = Library(
                ("Panel", Panel),
                ("Popup", """<Panel accent="teal" title="t" components="Animator" states="Open: pop 1s" />""")
            )
            .Build("Popup");

        Assert.Equal(["panel", "accent-teal"], popup.Classes.Names);
        Assert.NotNull(popup.TryGet<Animator>());
    }

    [Theory]
    [InlineData("<Box>\n  <Label text=\"a\">\n</Box>", 3, "")]
    [InlineData("<Box>\n  <Lable text=\"a\" />\n</Box>", 2, "<Lable> is neither an element kind nor a layout")]
    [InlineData("<Box>\n\n  <Label txt=\"a\" />\n</Box>", 3, "<Label> has no attribute 'txt'")]
    [InlineData("<Box>\n  <Box style=\"widht: 10px\" />\n</Box>", 2, "unknown property 'widht'")]
    [InlineData("<Box>\n  <Box style=\"width: 10pt\" />\n</Box>", 2, "no known unit")]
    [InlineData("<Box>\n  <Box active=\"no\" />\n</Box>", 2, "'active' must be true or false")]
    [InlineData(
        "<Box>\n  <Panel accent=\"teal\" title=\"t\" colour=\"red\" />\n</Box>",
        2,
        "the frame 'Panel' has no parameter 'colour'"
    )]
    [InlineData("<Box>\n  hello\n</Box>", 1, "text belongs in a text=")]
    public void ABrokenLayoutNamesItsFileAndLine(string xml, int line, string message)
    {
        var library = Library(("Panel", Panel), ("Broken", xml));
        var error = Assert.Throws<MarkupException>(() => library.Build("Broken"));
        Assert.Equal("Broken.xml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Layouts are known by name without their folder, so equal names in two folders clash, and the
    /// constructor throws before anything is built.
    /// </summary>
    [Fact]
    public void TwoLayoutsOfOneNameAreRefused()
    {
        var error = Assert.Throws<MarkupException>(() =>
            new LayoutLibrary(
                [("WorkPopup", "Layouts/Shell/WorkPopup.xml"), ("WorkPopup", "Layouts/Town/WorkPopup.xml")],
                StyleSet.Empty
            )
        );
        Assert.Contains("Layouts/Shell/WorkPopup.xml", error.Message);
    }

    [Fact]
    public void TheSpritesOfALayoutAreItsOwnElementsSpritesReadFromItsFileAlone()
    {
        var assets = Directory.CreateTempSubdirectory("quorvale-layouts-");
        try
        {
            var shell = Directory.CreateDirectory(Path.Combine(assets.FullName, "Layouts", "Shell")).FullName;
            File.WriteAllText(
                Path.Combine(shell, "Title.xml"),
                """
                <Node name="Title">
                  <Picture sprite="Sprites/Town" />
                  <Box active="false"><Picture sprite="Sprites/Ship" /></Box>
                  <Picture sprite="{picture}" />
                  <Badge sprite="Sprites/Star" />
                </Node>
                """
            );
            var resources = new ResourceIndex(assets.FullName);

            // Names come in document order. The sprite in the inactive box counts, the one given
            // as a parameter is skipped since its value is known only at a use, and Badge counts
            // by its own attribute.
            Assert.Equal(["Sprites/Town", "Sprites/Ship", "Sprites/Star"], LayoutLibrary.SpritesIn(resources, "Title"));
            // "Shell" is a folder here, not a layout, and gives an empty result instead of an
            // exception.
            Assert.Empty(LayoutLibrary.SpritesIn(resources, "Shell"));
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }
}
