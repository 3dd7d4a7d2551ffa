using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.App;
using Brightleaf.Game.Menu;
using static Brightleaf.Game.Menu.UiBuild;

namespace Brightleaf.Game.Templates;

/// <summary>The menu's update panel: the announced version's title and text, "Update" and "Later".</summary>
public static class UpdateTemplates
{
    public const string PanelName = "UpdateGUI";
    private const int ContentWidthPx = 230;
    private const int ContentLines = 6;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The panel over a dimmed menu; it starts hidden and <see cref="UpdatePopup"/> decides.</summary>
    public static GameObject UpdatePanel(MenuAssets assets, Transform canvas)
    {
        var panel = Stretched(PanelName, canvas);
        panel.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
        var card = Placed("Panel", panel.Transform, Middle, Vector2.Zero, new Vector2(560f, 320f));
        AddImage(card, assets.Sprite(MenuArtNames.Panel));
        var title = Label("Title", Stretched("TitleHolder", card.Transform).Transform, assets.Font, "", 3f, Ink, insets: new Vector4(20f, 250f, 20f, 20f));
        var content = Label("Content", Stretched("ContentHolder", card.Transform).Transform, assets.Font, "", 2f, Ink, insets: new Vector4(30f, 86f, 30f, 76f));
        var popup = new UpdatePopup
        {
            title = title,
            content = content,
            panelupdate = panel,
            fitContent = text => Fit(assets, text),
        };
        var later = TextButton("LaterButton", card.Transform, assets, new Vector2(0.5f, 0f), new Vector2(-100f, 46f), new Vector2(160f, 48f), "Later", popup.OnClicLater);
        TextButton("UpdateButton", card.Transform, assets, new Vector2(0.5f, 0f), new Vector2(100f, 46f), new Vector2(160f, 48f), "Update", popup.OnClicUpDate);
        popup.ButtonLater = later.GetComponent<Button>();
        // The popup decides on start, so it sits on an object of its own that is always active.
        Stretched("UpdatePopup", canvas).AddComponent(popup);
        panel.SetActive(false);
        return panel;
    }

    // The announcement is outside input: wrapped to the card and cut to the lines it holds.
    private static string Fit(MenuAssets assets, string text)
    {
        var lines = TextWrap.Wrap(assets.Font, text, ContentWidthPx).Split('\n');
        return string.Join('\n', lines.Take(ContentLines));
    }
}
