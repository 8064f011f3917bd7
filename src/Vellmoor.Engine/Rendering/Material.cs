namespace Vellmoor.Engine;

/// <summary>
/// A named way of drawing that the host knows how to render. Renderers store only the name, so a scene can
/// swap materials (a blur over pictures behind a close-up) without holding any host resource.
/// </summary>
public sealed class Material
{
    public const string DefaultName = "Default";
    public const string BlurName = "Blur";
    public const string AdditiveName = "Additive";

    public static readonly Material Default = new(DefaultName);
    public static readonly Material Blur = new(BlurName);
    public static readonly Material Additive = new(AdditiveName);

    public string name { get; }

    public Material(string name) => this.name = string.IsNullOrEmpty(name) ? DefaultName : name;

    /// <summary>The built-in material of that name, or a new one carrying the name for the host to resolve.</summary>
    public static Material Named(string? name) => name switch
    {
        null or "" or DefaultName => Default,
        BlurName => Blur,
        AdditiveName => Additive,
        _ => new Material(name),
    };

    /// <summary>Lets a material be assigned where a renderer keeps the material's name.</summary>
    public static implicit operator string(Material m) => m.name;

    public override bool Equals(object? obj) => obj is Material m && m.name == name;
    public override int GetHashCode() => name.GetHashCode();
    public override string ToString() => name;
}
