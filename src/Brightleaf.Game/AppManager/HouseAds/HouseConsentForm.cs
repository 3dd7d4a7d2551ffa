/*
 * Builds the consent card and runs it until one answer is given. Build lays out the panel, its
 * three buttons and a focus ring under one root, then attaches the component that holds the focus
 * state. Update polls the host's keys and either moves the focus or clicks the focused button, so
 * keys end in the buttons' own click handlers. Both answers pass through Choose, which closes the
 * card and hands the value to the caller; the policy button runs its own callback and answers
 * nothing.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Menu;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>
/// Our consent form: personalised ads or not, and the partners' privacy policy. It holds
/// the keys while it is up: the arrows move between its buttons, Enter or Space presses.
/// It has no way out but an answer.
/// </summary>
public sealed class HouseConsentForm : Component
{
    public const string ObjectName = "ConsentForm";

    /// <summary>
    /// The order matters: 0 is personalised, 1 not personalised, 2 the policy link. Update moves by
    /// these fixed indexes.
    /// </summary>
    public Button[] buttons = [];
    public RectTransform? ring;
    public HouseAdsHost? host;

    private int focused;
    private bool answered;

    public static GameObject Build(HouseAdsHost host, GameAssets assets, Action<int> answer, Action privacy)
    {
        var ui = new UiBuilder(assets);
        var card = UiBuilder.Fill(ObjectName, null);
        ui.Picture(card, null, new Color(0.07f, 0.07f, 0.12f, 0.78f), raycast: true);
        var board = UiBuilder.Box("Board", card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 330f));
        ui.Picture(board, ui.Ui(InterfaceArtNames.Panel));
        ui.Label("Title", board, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(560f, 40f), HouseAdTexts.ConsentTitle, 3f, UiBuilder.Title);
        var message = TextWrap.Wrap(assets.Font, HouseAdTexts.ConsentMessage, 260);
        ui.Label("Message", board, new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(560f, 120f), message, 2f, UiBuilder.Ink);

        // Created before the buttons because their click handlers capture it; its button list can
        // only be filled once they exist.
        var form = card.AddComponent(new HouseConsentForm { host = host });
        var yes = ui.Button("PersonalisedButton", board, new Vector2(0.5f, 0f), new Vector2(-136f, 100f), new Vector2(256f, 46f), HouseAdTexts.ConsentPersonalised, "green", () => form.Choose(HouseConsentService.Personalised, answer));
        var no = ui.Button("NotPersonalisedButton", board, new Vector2(0.5f, 0f), new Vector2(136f, 100f), new Vector2(256f, 46f), HouseAdTexts.ConsentNotPersonalised, "blue", () => form.Choose(HouseConsentService.NotPersonalised, answer));
        var link = ui.Button("PrivacyButton", board, new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(220f, 42f), HouseAdTexts.ConsentPrivacy, "yellow", privacy);
        form.buttons = [yes.GetComponent<Button>()!, no.GetComponent<Button>()!, link.GetComponent<Button>()!];

        // Shares the buttons' parent, so PlaceRing can copy their anchors and position unchanged.
        // The size here is a placeholder until Start places the ring.
        var ring = UiBuilder.Box("FocusRing", board, new Vector2(0.5f, 0f), Vector2.Zero, Vector2.One);
        var ringImage = ui.Picture(ring, assets.Art.Get(MenuArtNames.Focus));
        ringImage.BorderScale = 2f;
        form.ring = ring.GetComponent<RectTransform>();
        return card;
    }

    public override void Start() => PlaceRing();

    public override void Update()
    {
        if (host is null || answered) return;
        // One branch runs per call, so Left and Enter pressed together move the focus without
        // pressing. Up acts only from the policy link and lands on button 0.
        var keys = host.Keys;
        // The two answers side by side, the policy link under them.
        if (keys.Pressed(Key.Left) || keys.Pressed(Key.PadLeft)) Move(0);
        else if (keys.Pressed(Key.Right) || keys.Pressed(Key.PadRight)) Move(1);
        else if (keys.Pressed(Key.Down) || keys.Pressed(Key.PadDown)) Move(2);
        else if ((keys.Pressed(Key.Up) || keys.Pressed(Key.PadUp)) && focused == 2) Move(0);
        else if (keys.Pressed(Key.Enter) || keys.Pressed(Key.Space) || keys.Pressed(Key.PadSouth)) buttons[focused].Click();
    }

    private void Choose(int choice, Action<int> answer)
    {
        // Only the first answer counts; the flag also stops Update from reading keys afterwards.
        if (answered) return;
        answered = true;
        host?.CloseFullScreen();
        answer(choice);
    }

    private void Move(int to)
    {
        focused = Math.Clamp(to, 0, buttons.Length - 1);
        PlaceRing();
    }

    private void PlaceRing()
    {
        if (ring is null || buttons.Length == 0) return;
        var target = buttons[focused].GetComponent<RectTransform>();
        if (target is null) return;
        ring.AnchorMin = target.AnchorMin;
        ring.AnchorMax = target.AnchorMax;
        ring.AnchoredPosition = target.AnchoredPosition;
        // The ring is 12 units larger each way than its target: a 256 by 46 button gets a 268 by
        // 58 ring.
        ring.SizeDelta = target.SizeDelta + new Vector2(12f, 12f);
    }
}
