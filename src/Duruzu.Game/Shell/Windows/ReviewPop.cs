/*
 * Runs the three-page review window as a small state machine: popType is the page, 0 for the
 * question, 1 for the invitation and 2 for the thank-you. An answer handler calls Go, which hands
 * the old page to SetUI so that its click listeners are removed before the new page's are added.
 * Both answers and invitation lead to page 2, whose button is the one that closes the window.
 */
using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>
/// Asks once how the player likes the game and, if they like it, invites them to the store review page. Closing it
/// sets the review flag, so it never comes back; <see cref="PopWindow.Closed"/> is raised after the fade.
/// </summary>
public sealed partial class ReviewPop : PopWindow
{
    public Node Pop1 = null!, Pop2 = null!, Pop3 = null!;
    public Node Pop1_GoodButton = null!, Pop1_NormalButton = null!, Pop1_BadButton = null!;
    public Node Pop2_OKButton = null!, Pop2_CloseButton = null!, Pop3_CloseButton = null!;
    public int popType = -1;

    protected override void OnShowStarted()
    {
        popType = 0;
        SetUI(-1);
    }

    /// <summary>
    /// Expects popType to hold the new page already; previous is the page whose listeners are still
    /// registered, or -1 when there are none, as at the start of a showing.
    /// </summary>
    public void SetUI(int previous)
    {
        if (previous != -1) RemoveClickEvent(previous);
        Pop1.SetActive(popType == 0);
        Pop2.SetActive(popType == 1);
        Pop3.SetActive(popType == 2);
        AddClickEvent();
    }

    void Go(int type)
    {
        int previous = popType;
        popType = type;
        SetUI(previous);
    }

    public void AddClickEvent()
    {
        var c = MyClickManager.Instance;
        switch (popType)
        {
            case 0:
                c.addEventListener(Pop1_GoodButton, OnPop1GoodButton);
                c.addEventListener(Pop1_NormalButton, OnPop1NormalButton);
                c.addEventListener(Pop1_BadButton, OnPop1BadButton);
                break;
            case 1:
                c.addEventListener(Pop2_OKButton, OnPop2OKButton);
                c.addEventListener(Pop2_CloseButton, OnPop2CloseButton);
                break;
            case 2:
                c.addEventListener(Pop3_CloseButton, OnPop3CloseButton);
                break;
        }
    }

    public void RemoveClickEvent(int type)
    {
        var c = MyClickManager.Instance;
        // Must list the same buttons as AddClickEvent does for each page, or a hidden page's
        // button stays registered; a type other than 0 or 1 counts as page 2.
        Node[] buttons = type switch
        {
            0 => [Pop1_GoodButton, Pop1_NormalButton, Pop1_BadButton],
            1 => [Pop2_OKButton, Pop2_CloseButton],
            _ => [Pop3_CloseButton],
        };
        foreach (var b in buttons) c.removeEventListener(b);
    }

    public void OnPop1GoodButton(MouseEvent e) => Go(1);
    public void OnPop1NormalButton(MouseEvent e) => Go(2);
    public void OnPop1BadButton(MouseEvent e) => Go(2);

    public void OnPop2OKButton(MouseEvent e)
    {
        State.MyUtil._review();
        Go(2);
    }

    public void OnPop2CloseButton(MouseEvent e) => Go(2);

    public void OnPop3CloseButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        // Unregistered before the closing starts, so that a second tap cannot start it again.
        MyClickManager.Instance.removeEventListener(Pop3_CloseButton);
        CloseWindow();
    }

    protected override void OnCloseStarted() => MainEngine.Instance.statusManager.ReviewFlg = 1;
}
