using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// Raises a float balance in the preference store: when a key goes down, or when its object is
/// touched, which also removes the object.
/// </summary>
public sealed class AddCoins : Behaviour
{
    /// <summary>Preference key of the balance to raise (the shop's saveCoinsAs text feeds the shop).</summary>
    public string AddTo = "";

    /// <summary>Name of the key that adds coins when <see cref="KeyBoard"/> is set.</summary>
    public string keyboardKey = "";

    /// <summary>Coins added per event.</summary>
    public float amount;

    /// <summary>A collision adds coins and removes the object.</summary>
    public bool OnCollision;

    /// <summary>An overlap with its trigger volume adds coins and removes the object.</summary>
    public bool OnTrigger;

    /// <summary>The key adds coins.</summary>
    public bool KeyBoard;

    /// <summary>
    /// When set, only a collider whose object has this tag takes the coins; empty (the default)
    /// lets any collider take them. A coin among soldiers, rolling balls or a course's sweeper
    /// names the rider's tag here, so that only the rider's touch pays.
    /// </summary>
    public string OnlyWithTag = "";

    private bool _taken;

    protected override void OnFrame()
    {
        if (KeyBoard && Input.GetKeyDown(keyboardKey))
            Add();
    }

    protected override void OnCollisionBegin(Collider other)
    {
        if (OnCollision)
            Take(other);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (OnTrigger)
            Take(other);
    }

    // A coin that has been taken is on its way out: a second contact in the same step pays nothing.
    private void Take(Collider other)
    {
        if (_taken || (OnlyWithTag.Length > 0 && other.Owner.Tag != OnlyWithTag))
            return;
        _taken = true;
        Add();
        Destroy(Owner);
    }

    private void Add() => Prefs.SetFloat(AddTo, Prefs.GetFloat(AddTo) + amount);
}
