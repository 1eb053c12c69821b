using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// A routine is a lazy list of waits: calling it does nothing until the steps are run or waited for. A call whose
/// steps are thrown away is always a mistake, and one that is easy to miss, so it fails the build.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class RoutineNeverRun : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor Rule = new(
        "VG0001",
        "A routine is called but never run",
        "The steps of '{0}' are made and thrown away, so none of them runs: pass them to Run, or wait for them",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Check, OperationKind.ExpressionStatement, OperationKind.Discard);
    }

    static void Check(OperationAnalysisContext context)
    {
        IOperation? dropped = context.Operation switch
        {
            IExpressionStatementOperation statement => statement.Operation,
            IDiscardOperation { Parent: ISimpleAssignmentOperation assignment } => assignment.Value,
            _ => null,
        };
        if (dropped is IConversionOperation { IsImplicit: true } conversion)
            dropped = conversion.Operand;
        if (dropped is IInvocationOperation call && IsSteps(call.Type))
            context.ReportDiagnostic(Diagnostic.Create(Rule, dropped.Syntax.GetLocation(), call.TargetMethod.Name));
    }

    static bool IsSteps(ITypeSymbol? type) =>
        type is INamedTypeSymbol { Name: "IEnumerator", Arity: 1 } enumerator
        && enumerator.ContainingNamespace.ToDisplayString() == "System.Collections.Generic"
        && enumerator.TypeArguments[0] is { Name: "Wait" } wait
        && wait.ContainingNamespace.ToDisplayString() == "Vantor.Platform";
}
