using Engine;

namespace Desktop;

/// <summary>Switches its object's colour when a tap lands on its collider, sparkles, chimes and logs the tap.</summary>
public sealed class TapToggle : Behaviour
{
    public Color offColor = new(0.9f, 0.16f, 0.16f);
    public Color onColor = new(0.16f, 0.78f, 0.24f);
    public bool on;

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        var camera = Camera.main;
        if (camera is null || !input.GetMouseButtonDown(0)) return;
        var p = input.mousePosition;
        if (!Physics.Raycast(camera.ScreenPointToRay(new(p.X, p.Y, 0)), out var hit) || hit.transform != transform) return;
        on = !on;
        GetComponent<MeshRenderer>()!.material.color = on ? onColor : offColor;
        GetComponent<ParticleSystem>()?.Play();
        GetComponent<AudioSource>()?.Play();
        Debug.Log($"Tapped {name}: {(on ? "on" : "off")}");
    }
}
