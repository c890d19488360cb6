using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Input;

/// <summary>
/// Lets the player choose the key of some actions. Each rebindable action has one key; a key is never
/// given to two of them (taking another action's key swaps the two), and reserved keys (the back key,
/// the driving keys) cannot be taken. Choices are kept in the preference store as key names, one
/// entry per action, and a stored name that is unknown, reserved or already taken is ignored.
/// </summary>
public sealed class KeyRebinding
{
    /// <summary>The stored entry of an action is this prefix followed by the action's name.</summary>
    public const string PrefPrefix = "KeyBinding ";

    private readonly InputBindings bindings;
    private readonly HashSet<Key> reserved;

    public KeyRebinding(InputBindings bindings, IEnumerable<string> rebindable, IEnumerable<Key> reserved)
    {
        this.bindings = bindings;
        actions = rebindable.ToArray();
        foreach (var name in actions)
            if (!bindings.Contains(name)) throw new ArgumentException($"'{name}' is not an action in the input bindings.", nameof(rebindable));
        this.reserved = [.. reserved, Key.None];
    }

    private readonly string[] actions;

    public IReadOnlyList<string> Actions => actions;

    public bool IsReserved(Key key) => reserved.Contains(key);

    /// <summary>The rebindable action that <paramref name="key"/> works now, or null.</summary>
    public string? ActionOf(Key key)
    {
        foreach (var name in Actions)
            if (bindings[name].PositiveKeys.Contains(key)) return name;
        return null;
    }

    /// <summary>Gives <paramref name="key"/> to <paramref name="action"/>; the action that had it takes this one's old key.</summary>
    public RebindResult Rebind(string action, Key key)
    {
        if (Array.IndexOf(actions, action) < 0) return new RebindResult(RebindOutcome.NotRebindable, null);
        if (IsReserved(key)) return new RebindResult(RebindOutcome.Reserved, null);
        var target = bindings[action];
        var holder = ActionOf(key);
        if (holder == action && target.PositiveKeys.Count == 1) return new RebindResult(RebindOutcome.Unchanged, null);
        var old = target.PositiveKeys.Count > 0 ? target.PositiveKeys[0] : Key.None;
        if (holder is not null && holder != action)
        {
            // The other action takes the freed key, so no action is left without one.
            bindings[holder].ReplaceKeys(old == Key.None ? [] : [old]);
        }
        target.ReplaceKeys(key);
        return new RebindResult(holder is not null && holder != action ? RebindOutcome.Swapped : RebindOutcome.Assigned, holder == action ? null : holder);
    }

    /// <summary>Stores the key of every rebindable action.</summary>
    public void Save(PreferenceStore prefs)
    {
        foreach (var name in Actions)
        {
            var keys = bindings[name].PositiveKeys;
            if (keys.Count == 1) prefs.SetString(PrefPrefix + name, keys[0].ToString());
        }
    }

    /// <summary>Applies the stored keys; returns how many stored entries were ignored as unusable.</summary>
    public int Load(PreferenceStore prefs)
    {
        var ignored = 0;
        foreach (var name in Actions)
        {
            if (!prefs.HasKey(PrefPrefix + name)) continue;
            var text = prefs.GetString(PrefPrefix + name, string.Empty);
            // Names only: a number would parse as any value of the enumeration.
            if (text.Length == 0 || !char.IsAsciiLetter(text[0]) || !Enum.TryParse<Key>(text, ignoreCase: false, out var key)
                || !Enum.IsDefined(key) || IsReserved(key))
            {
                ignored++;
                continue;
            }
            var holder = ActionOf(key);
            if (holder == name) continue;
            if (holder is not null && prefs.HasKey(PrefPrefix + holder) && prefs.GetString(PrefPrefix + holder, string.Empty) == text)
            {
                // Two entries name the same key (a hand-edited file): the first one keeps it.
                ignored++;
                continue;
            }
            Rebind(name, key);
        }
        return ignored;
    }
}

public enum RebindOutcome
{
    Assigned,
    Swapped,
    Unchanged,
    Reserved,
    NotRebindable,
}

/// <summary>What a rebind did; <see cref="SwappedWith"/> names the action that took the old key.</summary>
public readonly record struct RebindResult(RebindOutcome Outcome, string? SwappedWith);
