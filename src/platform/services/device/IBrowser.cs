namespace Vantor.Platform;

public interface IBrowser
{
    /// <summary>Opens a web page. Addresses other than http and https are ignored.</summary>
    void Open(string address);
}
