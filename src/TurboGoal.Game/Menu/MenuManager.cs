using TurboGoal.Game.Progression;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The menu scene's controller: exactly one screen (panel) is shown, chosen by <see cref="state"/>; the
/// header shows the wallet; every menu button calls one of its operations. Its tables stay readable
/// through <see cref="instance"/> after the menu scene is gone, because the match reads the stadium
/// entry it was started from.
/// </summary>
public sealed partial class MenuManager : Component
{
    public enum State
    {
        Main,
        VehicleSelect,
        TrackSelect,
        Customize,
        Settings,
        Loading,
        LeagueSelection,
        FindingMatch,
        BallSelect,
        WheelsCustomization,
        ModeSelection,
        chooseOpponent,
        Training,
        ItemShop,
        TornamentPanel,
        ZozorePass,
        Preview,
    }

    /// <summary>
    /// The live menu, or the last one after its scene was unloaded (its tables still readable); null before
    /// any menu. Unlike the other published instances it is not cleared when its scene goes: the match
    /// reads the stadium table through it.
    /// </summary>
    [ThreadStatic] public static MenuManager? instance;

    public State state;
    public State previousState;
    /// <summary>Where the tournament screen was opened from, so Back goes there: the team-size screen, or the main menu after a cup match.</summary>
    public State tournamentFrom = State.chooseOpponent;

    public MenuVehicle[] menuVehicles = [];
    public MenuTrack[] menuTracks = [];

    public int vehicleIndex;
    public int prevVehicleIndex;
    public int trackIndex;
    /// <summary>The entry whose label names the match in analytics; set by the scene, never by the menu.</summary>
    public int indexTrack;
    /// <summary>The car to show again when the preview screen is left.</summary>
    public int h;
    public int raceTypeIndex = 1;
    public int aiDiffIndex = 1;

    // Panels: one per state but BallSelect.
    public GameObject? mainPanel, vehicleSelectPanel, trackSelectPanel, customizePanel, settingsPanel, loadingPanel,
        leagueSelection, findingMatch, wheelsCustomization, modeselection, chooseopponent, traningPanel, itemShop,
        tornamentPanel, zozorePass, preview;
    public GameObject? vehicleStats, colorsPanel, promptPanel;

    // Header and screen widgets, each optional.
    public Text? playerCurrency, playerTrophies, menuState, vehicleName, itemPrice;
    public Image? locked, cart, previewImage, previewBackdrop, loadingBar;
    public GameObject? nextArrow, prevArrow, selectVehicleButton, buyVehicleButton, customizeButton, raceButton, buyTrackButton, apply, buy;
    /// <summary>The medium rectangle ad; the launch puts it away when the search ends.</summary>
    public Ads.MrecLoader? mrecAd;
    /// <summary>Controls outside the screens (the header's) that would leave a launch midway; off while one runs.</summary>
    public Selectable[] lockedWhileLaunching = [];

    public bool autoRotateVehicles = true;
    public bool rotateVehicleByDrag = true;
    public float rotateSpeed = 5f;
    public int maxOpponents = 5;
    public int raceTypes = 7;
    public float rotateDir = 1f;

    /// <summary>The name panel, over every screen while open: the back key closes it first.</summary>
    public PlayerName? nameEntry;

    /// <summary>The settings screen answers the back key itself (and comes back through <see cref="Back"/>).</summary>
    public bool settingsOwnBackKey;

    private bool panelsMissingLogged;

    /// <summary>The stadium entry whose label names the running match; null when no menu ran or the index is out of the table.</summary>
    public static MenuTrack? TrackForMatch =>
        instance is { } menu && menu.indexTrack >= 0 && menu.indexTrack < menu.menuTracks.Length ? menu.menuTracks[menu.indexTrack] : null;

    /// <summary>Every panel the state machine switches, in state order (BallSelect has none).</summary>
    public GameObject?[] Panels =>
    [
        mainPanel, vehicleSelectPanel, trackSelectPanel, customizePanel, settingsPanel, loadingPanel, leagueSelection,
        findingMatch, wheelsCustomization, modeselection, chooseopponent, traningPanel, itemShop, tornamentPanel, zozorePass, preview,
    ];

    public GameObject? PanelOf(State s) => s switch
    {
        State.Main => mainPanel,
        State.VehicleSelect => vehicleSelectPanel,
        State.TrackSelect => trackSelectPanel,
        State.Customize => customizePanel,
        State.Settings => settingsPanel,
        State.Loading => loadingPanel,
        State.LeagueSelection => leagueSelection,
        State.FindingMatch => findingMatch,
        State.WheelsCustomization => wheelsCustomization,
        State.ModeSelection => modeselection,
        State.chooseOpponent => chooseopponent,
        State.Training => traningPanel,
        State.ItemShop => itemShop,
        State.TornamentPanel => tornamentPanel,
        State.ZozorePass => zozorePass,
        State.Preview => preview,
        _ => null,
    };

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } live && live != this) Destroy(GameObject);
        else instance = this;

        PlayerData.Use(Engine);
        PlayerData.LoadCurrency();
        if (PrefKeys.SelectedVehicle.Exists(Prefs)) vehicleIndex = ChosenVehicleIndex();
        WakeSettings();
        CheckForUnlockedVehiclesAndTracks();
    }

    protected override void Start()
    {
        PrefKeys.BlueColor.SeedIfMissing(Prefs);
        PrefKeys.OrangeColor.SeedIfMissing(Prefs);
        state = State.Main;
        ShowChosenStadium();
        CycleVehicles();
        StartSettings();
    }

    protected override void Update()
    {
        var screenTakesBack = state == State.Settings && settingsOwnBackKey;
        // Escape closes the name panel even from inside its field.
        var nameOpen = nameEntry is { IsOpen: true };
        if (MenuBindings.BackDown(Input) && (Engine.Ui.FocusedField is null || nameOpen) && !screenTakesBack) Back();
        RotateShownVehicle();
        LerpStats();
    }

    public void ButtonSFX() => FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.Button);

    public void VehicleSelect() => Go(State.VehicleSelect);
    public void TrackSelect()
    {
        ShowChosenStadium();
        Go(State.TrackSelect);
    }
    public void Customize() => Go(State.Customize);
    public void LeagueSelect() => Go(State.LeagueSelection);
    public void WheelCustomization() => Go(State.WheelsCustomization);
    public void ModeSelection() => Go(State.ModeSelection);
    public void ChooseOpponent() => Go(State.chooseOpponent);
    public void TrainingPanel() => Go(State.Training);
    public void ItemShopPanel() => Go(State.ItemShop);
    public void Tournament()
    {
        tournamentFrom = state;
        Go(State.TornamentPanel);
    }
    public void ZozorePass() => Go(State.ZozorePass);

    /// <summary>Opens settings, remembering where from; pressed again, it goes back there.</summary>
    public void Settings()
    {
        if (Launching) return;
        ButtonSFX();
        if (state == State.Settings) state = previousState;
        else
        {
            previousState = state;
            state = State.Settings;
        }
        UpdateUI();
    }

    public void PreviewPanal(PassPicture? image)
    {
        ButtonSFX();
        state = State.Preview;
        if (previewImage is not null && image is { } picture) picture.ShowOn(previewImage, previewBackdrop);
        UpdateUI();
    }

    public void Back()
    {
        ButtonSFX();
        if (promptPanel is { ActiveSelf: true })
        {
            ClosePromptPanel();
            return;
        }
        if (nameEntry is { IsOpen: true } names)
        {
            names.Close();
            return;
        }
        if (state == State.Customize) RevertCustomizationChanges();
        // A wheel or prop shown only for a look goes back to the saved one.
        if (state is State.WheelsCustomization or State.Preview) wheelsLeft?.Invoke();
        if (state == State.ItemShop) shopLeft?.Invoke();
        switch (state)
        {
            case State.VehicleSelect:
                state = State.Main;
                vehicleIndex = ChosenVehicleIndex();
                CycleVehicles();
                return;
            case State.TrackSelect:
                ShowChosenStadium();
                state = State.Main;
                break;
            case State.LeagueSelection or State.ModeSelection or State.ItemShop or State.ZozorePass:
                state = State.Main;
                break;
            case State.Customize or State.WheelsCustomization:
                state = State.VehicleSelect;
                break;
            case State.Settings:
                state = previousState;
                break;
            case State.BallSelect:
                state = State.ItemShop;
                break;
            case State.chooseOpponent or State.Training:
                state = State.ModeSelection;
                break;
            case State.TornamentPanel:
                state = tournamentFrom;
                break;
            case State.Preview:
                state = State.ZozorePass;
                HideAllVehicles();
                vehicleIndex = CheckedVehicleIndex(h);
                CycleVehicles();
                return;
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Called through the instance after the menu scene is gone (settings in a match): nothing to refresh.
        if (IsDestroyed || Scene.IsUnloaded) return;
        if (playerCurrency is not null) playerCurrency.Value = WalletBadge.Coins(PlayerData.currency);
        if (playerTrophies is not null) playerTrophies.Value = WalletBadge.Trophies(PrefKeys.Trophies.Get(Prefs));
        if (cart is not null) cart.Enabled = state == State.Customize;
        var arrows = state is State.VehicleSelect or State.TrackSelect;
        nextArrow?.SetActive(arrows);
        prevArrow?.SetActive(arrows);
        vehicleStats?.SetActive(state is State.VehicleSelect or State.Customize);
        ShowPanels();
        foreach (var control in lockedWhileLaunching) control.Interactable = !Launching;

        switch (state)
        {
            case State.Main:
                if (itemPrice is not null) itemPrice.Value = string.Empty;
                if (locked is not null) locked.Enabled = false;
                break;
            case State.VehicleSelect:
                ShowVehicleReadouts();
                SetTitle("VEHICLE SELECT");
                break;
            case State.TrackSelect:
                ShowTrackReadouts();
                SetTitle("TRACK SELECT");
                break;
            case State.Customize:
                SetTitle("CUSTOMIZE");
                break;
            case State.Settings:
                SetTitle("SETTINGS");
                break;
        }
        RefreshGarage();
    }

    private void Go(State next)
    {
        ButtonSFX();
        state = next;
        UpdateUI();
    }

    private void ShowPanels()
    {
        if (state == State.BallSelect) return;
        var shown = PanelOf(state);
        foreach (var panel in Panels)
        {
            if (panel is null)
            {
                if (!panelsMissingLogged) Log.Warning("The menu is missing a panel; its state shows nothing.");
                panelsMissingLogged = true;
                continue;
            }
            panel.SetActive(panel == shown);
        }
    }

    private void SetTitle(string title)
    {
        if (menuState is not null) menuState.Value = title;
    }
}
