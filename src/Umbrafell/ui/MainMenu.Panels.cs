/*
 * Builds the privacy notice and the quit question while the title screen is being built, and
 * leaves both hidden. Each set of buttons is tied to its own layer, which ShowPrivacy or AskQuit
 * pushes later and an answer pops, unless that answer quits. The labels get no text here:
 * UpdateTexts writes them through these fields, so both builders must run before it.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The two panels over the title: the privacy notice and the quit question.
public partial class MainMenu
{
    private void BuildPrivacy()
    {
        var body = Fitted(Canvas, "PrivacySettings", new Vector2(4.6f, 2.5f)).GameObject;
        PrivacySettings = body;
        _privacy = Panel(body);
        Frame(body, "Frame", UiPlace.Centered(new Vector2(4.6f, 2.5f)), order: PanelOrder, picture: UiArt.LeatherPanel);
        _privacyTitle = Label(body, "Title", UiPlace.At(UiRect.Top, new Vector2(0, -0.16f), new Vector2(4f, 0.3f)), UiStyle.Heading, UiStyle.Title, bold: true, order: 24);
        _privacyText = Label(body, "Text", UiPlace.At(UiRect.Top, new Vector2(0, -0.52f), new Vector2(4.1f, 1.05f)), UiStyle.Body, UiStyle.Text, wrap: true, order: 24);
        // Two buttons of 1.95 in a row of 4.1 leave 0.2 between them; the row's foot at 0.55
        // clears the policy button, which ends at 0.14 + 0.3 = 0.44.
        var row = UiKit.Rect(body, "Buttons", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.55f), new Vector2(4.1f, 0.36f))).GameObject;
        _accept = TextButton(row, "AcceptBtn", UiPlace.At(UiRect.Left, Vector2.Zero, new Vector2(1.95f, 0.36f)), TextIds.Accept, AcceptPrivacy, _privacy);
        _refuse = TextButton(row, "RefuseBtn", UiPlace.At(UiRect.Right, Vector2.Zero, new Vector2(1.95f, 0.36f)), TextIds.Refuse, RefusePrivacy, _privacy);
        // GoToURL does not pop the layer, so the notice still waits for accept or refuse.
        _policy = TextButton(body, "PolicyBtn", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.14f), new Vector2(2.6f, 0.3f)), TextIds.PrivacyPolicy, GoToURL, _privacy, UiStyle.Small);
        Hide(_privacy);
    }

    private void BuildQuit()
    {
        var body = Fitted(Canvas, "QuitPanel", new Vector2(3.2f, 1.6f)).GameObject;
        _quit = Panel(body);
        Frame(body, "Frame", UiPlace.Centered(new Vector2(3.2f, 1.6f)), order: PanelOrder, picture: UiArt.LeatherPanel);
        _quitText = Label(body, "Text", UiPlace.At(UiRect.Top, new Vector2(0, -0.18f), new Vector2(2.8f, 0.7f)), UiStyle.Large, UiStyle.Text, wrap: true, order: 24);
        // Side margins of 0.2 and two widths of 1.3 leave 0.2 between the buttons.
        _quitYes = TextButton(body, "YesBtn", UiPlace.At(UiRect.BottomLeft, new Vector2(0.2f, 0.2f), new Vector2(1.3f, 0.36f)), 361, QuitGame, _quit);
        _quitNo = TextButton(body, "NoBtn", UiPlace.At(UiRect.BottomRight, new Vector2(-0.2f, 0.2f), new Vector2(1.3f, 0.36f)), 362, () => Pop(_quit), _quit);
        Hide(_quit);
    }
}
