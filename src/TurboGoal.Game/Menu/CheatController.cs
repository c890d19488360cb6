using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The developer's cheat console (only built with the developer tools): Left Control + Backslash opens
/// and closes it, Enter checks the typed code. One code adds money to the cheat's own balance, one
/// erases the whole store, one hides or shows the menu.
/// </summary>
public sealed class CheatController : Component
{
    public const string TestPhrase = "Hello, World!";

    public GameObject? CheatUI;
    // The console's open flag; the name hides the component's own switch, which this class never uses.
    public new bool Enabled;
    public string Cheat = string.Empty;
    public InputField? CheatField;
    public string CodeAddMoney = "moneymachine";
    public int moneyToAdd = 5000;
    public int PlayerMoney;
    public string CodeEraseMemory = "forget everything!";
    public string CodeToggleCanvas = "togglescreen";
    public GameObject? MenuCanvas;
    public bool CanvasEnabled = true;

    protected override void Update()
    {
        var toggled = Input.GetKey(Key.LeftControl) && Input.GetKeyDown(Key.Backslash);
        if (toggled) Enabled = !Enabled;
        if (Enabled) CheatUI?.SetActive(true);
        else
        {
            CheatUI?.SetActive(false);
            CheatField?.SetTextWithoutNotify(string.Empty);
        }
        Cheat = CheatField?.Text ?? string.Empty;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) CheckCode();
        if (!CanvasEnabled && toggled)
        {
            MenuCanvas?.SetActive(true);
            CanvasEnabled = true;
        }
    }

    private void CheckCode()
    {
        if (Cheat == TestPhrase) Show("Ok, This Works.");
        else if (Cheat == CodeAddMoney)
        {
            PlayerMoney = PrefKeys.Money.Get(Prefs);
            // The new balance becomes the next amount, so each use adds what the last one reached.
            moneyToAdd = PlayerMoney + moneyToAdd;
            PrefKeys.Money.Set(Prefs, moneyToAdd);
            Close();
        }
        else if (Cheat == CodeEraseMemory)
        {
            Prefs.DeleteAll();
            Close();
        }
        else if (Cheat == CodeToggleCanvas)
        {
            CanvasEnabled = !CanvasEnabled;
            MenuCanvas?.SetActive(CanvasEnabled);
        }
        else if (Cheat.Length > 0) Show("Not Lucky :(");
    }

    private void Show(string text) => CheatField?.SetTextWithoutNotify(text);

    private void Close()
    {
        Enabled = false;
        CheatField?.SetTextWithoutNotify(string.Empty);
    }
}
