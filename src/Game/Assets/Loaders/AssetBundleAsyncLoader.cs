namespace Kestal.Assets;

/// <summary>Opens one bundle's file at its first step. It finishes also when the file cannot be read.</summary>
public sealed class AssetBundleAsyncLoader(Bundle bundle) : AsyncLoader
{
    private bool _hasTried;

    public override bool IsDone
    {
        get
        {
            if (bundle.IsLoaded || _hasTried)
                return true;

            _hasTried = true;
            bundle.AB = bundle.Open();
            return false;
        }
    }
}
