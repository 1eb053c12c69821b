using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Desktop.Tests;

/// <summary>Asks a program to quit as a desktop session does at log-out: with the signal that a game may catch.</summary>
static class LogOut
{
    const int Terminate = 15;

    public static void Ask(Process program)
    {
        if (kill(program.Id, Terminate) != 0)
            throw new Win32Exception(Marshal.GetLastPInvokeError());
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int process, int signal);
}
