namespace Kestal.Net;

/// <summary>The methods that a request can use; the name is what is sent.</summary>
public enum ZentiHttpMethod
{
    GET,
    POST,
}

/// <summary>Makes requests, and the runners that send them.</summary>
public sealed class ZentiHttp
{
    public static ZentiHttp Instance { get; } = new();

    public ZentiHttpState Create(string url, ZentiHttpMethod method) => new ZentiHttpState().Url(url).Method(method);

    public ZentiHttpStateRunner Add(ZentiHttpState state)
    {
        var runner = new SceneObject(state.ToString()) { IsKeptAcrossScenes = true }.AddComponent<ZentiHttpStateRunner>();
        runner.Run(state);
        return runner;
    }
}
