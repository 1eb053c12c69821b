namespace Vantor.Game;

/// <summary>One flag for each character; an equipment card names those who may carry it.</summary>
[Flags]
public enum CharacterMasks
{
    Zibbo = 1,
    Mossgrove = 2,
    Pibbert = 4,
    Snedewick = 8,
    ColonelTibb = 16,
    ZibboTux = 32,
    Brannock = 64,
    Perrilyn = 128,
    Tarnwell = 256,
    Queen = 512,
    Zibbo_Tux = 1024,
    Snidewick = 2048,
    VantorTibb = 4096,
    Ebbla = 8192,
    ZibboWing = 16384,
    CountQuavlo = 32768,
    Santa = 65536,

    Good = Zibbo | Pibbert | ColonelTibb | ZibboTux | Brannock | Perrilyn | VantorTibb | ZibboWing | Santa,
    Bad = Mossgrove | Snedewick | Ebbla | CountQuavlo,
    All = Good | Bad,
}
