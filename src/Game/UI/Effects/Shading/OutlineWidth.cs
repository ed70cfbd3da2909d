namespace Kestal.UI;

/// <summary>Rims everything that its object's camera shows, in black.</summary>
public class OutlineWidth1 : Component
{
    /// <summary>As a share of the picture's height; 0 switches the outline off.</summary>
    public float width = 0.01f;

    private readonly Material _outline = new() { Effect = MaterialEffect.Outline };

    public bool IsEnabledAndSupported => Enabled && width > 0;

    protected virtual Color RimColor => Color.Black;

    protected override void OnLateFrame(float deltaTime)
    {
        _outline.SetFloat("_OutlineWidth", width);
        _outline.SetColor("_OutlineColor", RimColor);
        SceneObject.RequireComponent<Camera>().Filter = IsEnabledAndSupported ? _outline : null;
    }

    protected override void OnDisable() => GetComponent<Camera>()?.Filter = null;
}

/// <summary>The camera outline in a colour of choice.</summary>
public sealed class OutlineWidth : OutlineWidth1
{
    public Color color = Color.Black;

    protected override Color RimColor => color;
}
