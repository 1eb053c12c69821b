namespace Vantor.Game;

/// <summary>The templates that a race copies into its scene, by name, item kind or index.</summary>
public sealed class ResourcesManager : Component
{
    static ResourcesManager? current;

    public Node[] character_templates = [];

    /// <summary>Each item as it is only shown.</summary>
    public EquipmentMesh[] fauxObjects = [];

    /// <summary>Each item as it is used; these carry the equipment components.</summary>
    public Node[] realobjects = [];

    /// <summary>Each item as it lies on the track.</summary>
    public EquipmentMesh[] pickupEquipments = [];
    public Node[] footPrintObjects = [];
    public Node[] Emotes = [];

    public static ResourcesManager Instance =>
        current =
            current.OrNull()
            ?? Scenes.Find<ResourcesManager>()
            ?? Node.Create("GameCharacters Singleton").Add<ResourcesManager>();

    public Node? GetCharacter(string name) => Named(character_templates, name);

    public Node? GetFauxEquipmentInstance(EquipmentID id) => OfKind(fauxObjects, id);

    public Node? GetFauxEquipmentInstance(string name) => Named(fauxObjects.Select(mesh => mesh.gameObject), name);

    public Node? GetPickupEquipmentInstance(EquipmentID id) => OfKind(pickupEquipments, id);

    public Node? GetPickupEquipmentInstance(string name) =>
        Named(pickupEquipments.Select(mesh => mesh.gameObject), name);

    public Node? GetRealEquipmentInstance(string name) => Named(realobjects, name);

    public Node? GetFootPrintInstance(string id) => Named(footPrintObjects, id);

    public Node GetEmote(int id) => Emotes[id];

    static Node? Named(IEnumerable<Node?> templates, string name) =>
        templates.FirstOrDefault(template => template?.Name == name);

    static Node? OfKind(EquipmentMesh[] meshes, EquipmentID id) => Array.Find(meshes, mesh => mesh.id == id).gameObject;
}

/// <summary>One form of an item.</summary>
public readonly record struct EquipmentMesh(EquipmentID id, Node? gameObject);
