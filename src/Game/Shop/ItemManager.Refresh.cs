namespace HorseSiege.Game.Shop;

public sealed partial class ItemManager
{
    // What the labels show now, so that unchanged values make no new text every frame.
    private float _shownBalance = float.NaN;
    private int _shownPercent = -1;
    private string? _shownCurrency;

    /// <summary>The per-frame refresh: step buttons, balance, progress and the can't-buy mark.</summary>
    protected override void OnFrame()
    {
        if (items.Count == 0)
            return;
        int selected = Selected;
        Show(leftButton, selected > 0);
        Show(rightButton, selected != items.Count - 1);

        float balance = Balance;
        if (!balance.Equals(_shownBalance) || _shownCurrency != saveCoinsAs)
        {
            _shownBalance = balance;
            _shownCurrency = saveCoinsAs;
            SetLabel(coinsLabel, saveCoinsAs + ": " + ShopKeys.Balance(balance), nameof(coinsLabel));
        }

        int unlocked = 0;
        foreach (var item in items)
            if (Flag(item) == 1)
                unlocked++;
        if (showProgress)
        {
            int percent = ProgressPercent(unlocked, items.Count);
            if (percent != _shownPercent)
            {
                _shownPercent = percent;
                SetLabel(progressLabel, "Progress: " + percent + "%", nameof(progressLabel));
            }
        }

        var current = items[selected];
        Show(lockedLabel, Flag(current) == 0 && current.doNotUnlockWithCoins);
    }

    /// <summary>The unlocked share in whole percent, cut toward zero: 1 of 3 is 33.</summary>
    internal static int ProgressPercent(int unlocked, int count) => (int)((float)unlocked / count * 100);
}
