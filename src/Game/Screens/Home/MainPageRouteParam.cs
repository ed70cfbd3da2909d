namespace Kestal.Screens;

/// <summary>Tells the home page from where it is entered.</summary>
public sealed class MainPageRouteParam(MainPageEnterType from) : RouteParam
{
    public MainPageEnterType enterType => from;
}
