/*
 * Shows the shelf's matches page by page and passes the player's choices on to the shelf. Refresh
 * reads the entries again and finds the chosen one by its path, Choose moves the selection, and
 * both end in Show, which redraws every row and button from the entries, the page and the chosen
 * index. Actions that change a file therefore call Refresh afterwards. Play leaves the path and
 * the return scene on the shelf, and Start uses them to reopen the list at the same match.
 */
using System.Globalization;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Replays;

/// <summary>
/// The menu's list of saved matches: a page of rows (date, stadium, teams, score and result, or why a
/// file cannot be played), the chosen row, and what can be done to it: play it in the theatre, keep it
/// past the last twenty, give it a name, or delete it after a second press on a confirmation.
/// </summary>
public sealed class ReplayList : Component
{
    public const int RowsPerPage = 7;

    public ReplayShelf? shelf;
    public GameObject? panel, renameCard, deleteCard;
    public Button[] rows = [];
    public Text[] rowTexts = [];
    public Text? pageText, emptyText, chosenText;
    public Button? playButton, keepButton, renameButton, deleteButton, previousPageButton, nextPageButton;
    public InputField? renameField;
    public string theatreScene = SceneNames.ReplayTheatre;
    public string returnScene = SceneNames.MainMenu;

    private IReadOnlyList<ReplayEntry> entries = [];
    /// <summary>
    /// Counted from 0 and set together with Chosen, so the chosen row is on the page being shown.
    /// </summary>
    private int page;
    // The Enter that closes a card must not also press the button behind it that opened the card.
    private bool cardJustClosed;

    /// <summary>
    /// Index into the entries, newest first; -1 when the list is empty or not yet loaded.
    /// </summary>
    public int Chosen { get; private set; } = -1;
    public IReadOnlyList<ReplayEntry> Entries => entries;
    public ReplayEntry? ChosenEntry => Chosen >= 0 && Chosen < entries.Count ? entries[Chosen] : null;

    /// <summary>Back from the theatre, the list is where the player left it.</summary>
    protected override void Start()
    {
        // Only a visit started from this list has its return scene set to this one. The menu's own
        // show sets it to null, so the list stays closed after that.
        if (shelf is { ReturnScene: not null } && shelf.ReturnScene == returnScene && shelf.Opening is not null && panel is not null)
        {
            var opened = shelf.Opening;
            // Cleared so that the next start of the menu does not open the list again.
            shelf.ReturnScene = null;
            Open();
            var index = entries.ToList().FindIndex(e => e.Path == opened);
            if (index >= 0) Choose(index);
        }
    }

    protected override void Update()
    {
        // While a text field has the focus, the back key and B are left to it and do not close the
        // card or the list.
        if (panel is not { ActiveSelf: true } || Engine.Ui.FocusedField is not null) return;
        var input = Engine.Input;
        if (input.BackKeyDown || input.GetPadButtonDown(Platform.Input.GamepadButton.B)) Back();
    }

    /// <summary>
    /// The flag lasts only for the rest of the frame in which a card closed; StartRename and
    /// AskDelete do nothing while it is set.
    /// </summary>
    protected override void LateUpdate() => cardJustClosed = false;

    public void Open()
    {
        panel?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        renameCard?.SetActive(false);
        deleteCard?.SetActive(false);
        panel?.SetActive(false);
    }

    /// <summary>Newest first.</summary>
    public void Refresh()
    {
        // Taken before the entries are replaced, since an index into the old list may point to
        // another match in the new one.
        var chosenPath = ChosenEntry?.Path;
        entries = shelf is null ? [] : shelf.List().Reverse().ToList();
        // A path that is no longer found gives -1, which Math.Max lifts to 0, the newest match;
        // with an empty list it stays -1.
        Chosen = chosenPath is null ? (entries.Count > 0 ? 0 : -1) : Math.Max(entries.Count > 0 ? 0 : -1, entries.ToList().FindIndex(e => e.Path == chosenPath));
        page = Chosen < 0 ? 0 : Chosen / RowsPerPage;
        Show();
    }

    /// <summary>Row <paramref name="row"/> of the page on screen.</summary>
    public void ChooseRow(int row) => Choose(page * RowsPerPage + row);

    public void Choose(int index)
    {
        if (index < 0 || index >= entries.Count) return;
        Chosen = index;
        page = index / RowsPerPage;
        Show();
    }

    public void NextPage()
    {
        // With 14 entries, page 1 is the last: (1 + 1) * 7 = 14 is not below 14. A fifteenth entry
        // would open page 2.
        if ((page + 1) * RowsPerPage >= entries.Count) return;
        Choose((page + 1) * RowsPerPage);
    }

    public void PreviousPage()
    {
        if (page == 0) return;
        // Turning a page also moves the selection, to the first row of the new page.
        Choose((page - 1) * RowsPerPage);
    }

    public void Play()
    {
        // A file that cannot be read can be chosen, kept, renamed or deleted, but not played.
        if (shelf is null || ChosenEntry is not { Playable: true } entry) return;
        shelf.Opening = entry.Path;
        shelf.ReturnScene = returnScene;
        Scenes.Load(theatreScene);
    }

    public void ToggleKeep()
    {
        if (shelf is null || ChosenEntry is not { } entry) return;
        shelf.Keep(entry.Path, !entry.Kept);
        Refresh();
    }

    public void StartRename()
    {
        if (ChosenEntry is not { } entry || renameCard is null || cardJustClosed) return;
        renameCard.SetActive(true);
        if (renameField is not null)
        {
            renameField.Text = entry.Title ?? "";
            Engine.Ui.Focus(renameField);
        }
    }

    public void ConfirmRename()
    {
        if (shelf is not null && ChosenEntry is { } entry && renameField is not null) shelf.Rename(entry.Path, renameField.Text);
        CloseCard(renameCard);
        Refresh();
    }

    public void CancelRename() => CloseCard(renameCard);

    /// <summary>
    /// Sets the flag only if the card was really open, so closing one that is already hidden does
    /// not block the buttons.
    /// </summary>
    private void CloseCard(GameObject? card)
    {
        if (card is not { ActiveSelf: true }) return;
        card.SetActive(false);
        cardJustClosed = true;
    }

    public void AskDelete()
    {
        if (ChosenEntry is not null && !cardJustClosed) deleteCard?.SetActive(true);
    }

    public void ConfirmDelete()
    {
        // Once the deleted path is gone from the shelf's list, the Refresh below moves the
        // selection to the newest match.
        if (shelf is not null && ChosenEntry is { } entry) shelf.Delete(entry.Path);
        CloseCard(deleteCard);
        Refresh();
    }

    public void CancelDelete() => CloseCard(deleteCard);

    /// <summary>Escape and B: a card first, then the list.</summary>
    public void Back()
    {
        if (renameCard is { ActiveSelf: true }) CancelRename();
        else if (deleteCard is { ActiveSelf: true }) CancelDelete();
        else Close();
    }

    /// <summary>
    /// Builds one line of text for a row and for the chosen match. The save time is shown in the
    /// player's time zone; an unreadable file has no save time, so its file name and the problem
    /// take the place of the details.
    /// </summary>
    public string Describe(ReplayEntry entry)
    {
        var when = entry.Recording is { } r
            ? TimeZoneInfo.ConvertTime(r.Setup.SavedAt, Engine.WallClock.LocalTimeZone).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
            : entry.FileName;
        var mark = entry.Kept ? "  [kept]" : "";
        if (entry.Recording is not { } rec) return $"{when}   {entry.Problem}{mark}";
        var o = rec.Outcome;
        var result = o.Result switch { "win" => "Win", "loss" => "Loss", _ => "Left early" };
        var title = entry.Title is { } t ? $"\"{t}\"   " : "";
        return $"{title}{when}   {rec.Setup.Scene}   {o.BlueTeam.Count}v{o.OrangeTeam.Count}   {o.Score1} : {o.Score2}   {result}{mark}";
    }

    private void Show()
    {
        // Rows past the end of the list are hidden: with 10 entries, page 1 fills three rows and
        // hides the other four.
        for (var i = 0; i < rows.Length; i++)
        {
            var index = page * RowsPerPage + i;
            var shown = index < entries.Count;
            rows[i].GameObject.SetActive(shown);
            if (!shown) continue;
            if (i < rowTexts.Length) rowTexts[i].Value = (index == Chosen ? "> " : "   ") + Describe(entries[index]);
            rows[i].NormalColor = index == Chosen ? new Color(1.25f, 1.1f, 0.9f) : Color.White;
        }
        // Adding 6 before dividing by 7 rounds the page count up: 14 entries give 2 pages, 15 give
        // 3.
        if (pageText is not null) pageText.Value = entries.Count <= RowsPerPage ? "" : $"Page {page + 1} of {(entries.Count + RowsPerPage - 1) / RowsPerPage}";
        if (emptyText is not null) emptyText.Value = entries.Count == 0 ? "No matches saved yet: every match you play is kept here." : "";
        if (chosenText is not null) chosenText.Value = ChosenEntry is { } e ? Describe(e) : "";
        var any = ChosenEntry is not null;
        // With nothing saved only Back is offered; the page buttons only when there is a second page.
        foreach (var action in new[] { playButton, keepButton, renameButton, deleteButton })
            action?.GameObject.SetActive(entries.Count > 0);
        foreach (var turn in new[] { previousPageButton, nextPageButton })
            turn?.GameObject.SetActive(entries.Count > RowsPerPage);
        if (playButton is not null) playButton.Interactable = ChosenEntry is { Playable: true };
        if (keepButton is not null)
        {
            keepButton.Interactable = any;
            // The caption names what a press will do, not the state the match is in.
            if (keepButton.GetComponentInChildren<Text>() is { } caption) caption.Value = ChosenEntry is { Kept: true } ? "Unkeep" : "Keep";
        }
        if (renameButton is not null) renameButton.Interactable = any;
        if (deleteButton is not null) deleteButton.Interactable = any;
    }
}
