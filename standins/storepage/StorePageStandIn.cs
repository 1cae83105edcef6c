namespace Vorl.StandIns;

/// <summary>Shows a sheet where a phone would open its app store.</summary>
public sealed class StorePageStandIn : IStorePage
{
    private ViewObject? sheet;

    public void Open(string address)
    {
        Close();
        sheet = StorePageSheet.Show(App.Current.Definition, address, Close);
    }

    private void Close() => sheet?.Destroy();
}
