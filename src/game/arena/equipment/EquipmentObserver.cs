namespace Vantor.Game;

/// <summary>Stands for the equipment among a runner's networked parts. Items have no state to synchronise.</summary>
public sealed class EquipmentObserver : NetworkComponent;
