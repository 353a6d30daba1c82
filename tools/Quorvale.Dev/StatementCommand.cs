/*
 * Turns saved company records into JSON lines on standard output and reports load errors on
 * standard error. Create builds the command and hands the parsed files to Run, which loads the
 * records one at a time and passes each loaded company to Line for serializing. The number Run
 * returns becomes the command's exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Quorvale.Model;

namespace Quorvale.Dev;

/// <summary><c>statement FILE...</c>: the statement of each saved "Company" record as one JSON line.</summary>
public static class StatementCommand
{
    public static Command Create()
    {
        var files = new Argument<FileInfo[]>("FILE")
        {
            Arity = ArgumentArity.OneOrMore,
            Description = "saved \"Company\" records",
        };
        var command = new Command("statement", "the twelve statement lines and the income tax of each saved company")
        {
            files,
        };
        // The value is looked up by the argument object, so this must be the same instance that
        // was added to the command. Its arity makes the parser reject an empty file list before
        // Run is reached.
        command.SetAction(result => Run(result.GetValue(files)!, Console.Out, Console.Error));
        return command;
    }

    /// <summary>Writes one line per record; a record that cannot be loaded is reported and makes the result 1.</summary>
    public static int Run(IEnumerable<FileInfo> files, TextWriter output, TextWriter errors)
    {
        // One host, on the system clock, serves all the records of a run.
        var host = new OfflineModelHost(TimeProvider.System);
        int result = 0;
        foreach (FileInfo file in files)
        {
            try
            {
                // Line builds its whole string before anything is written, so a record that fails
                // here leaves no partial JSON line.
                Company company = Company.CreateInstance(Company.Read(File.ReadAllText(file.FullName)), host);
                output.WriteLine(Line(company));
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"{file.Name}: {e.Message}");
                // The loop goes on after a failure: with three files and a malformed second one,
                // two lines are written and the result is still 1. Other exception types end the
                // run at once.
                result = 1;
            }
        }
        return result;
    }

    /// <summary>The statement lines by their property names, then the income tax.</summary>
    public static string Line(Company company) =>
        JsonSerializer.Serialize(
            new Dictionary<string, long>
            {
                [nameof(company.SalesRevenue)] = company.SalesRevenue.Value,
                [nameof(company.CostOfGoodsSold)] = company.CostOfGoodsSold.Value,
                [nameof(company.StoreLaborCost)] = company.StoreLaborCost.Value,
                [nameof(company.StoreFixedCost)] = company.StoreFixedCost.Value,
                [nameof(company.DepartmentLaborCost)] = company.DepartmentLaborCost.Value,
                [nameof(company.OperatingIncome)] = company.OperatingIncome.Value,
                [nameof(company.WastefulLaborCost)] = company.WastefulLaborCost.Value,
                [nameof(company.Debt)] = company.Debt.Value,
                [nameof(company.BorrowingRate)] = company.BorrowingRate.Value,
                [nameof(company.InterestExpense)] = company.InterestExpense.Value,
                [nameof(company.NonOperatingIncome)] = company.NonOperatingIncome.Value,
                [nameof(company.EarningsBeforeTax)] = company.EarningsBeforeTax.Value,
                ["IncomeTax"] = company.GetIncomeTax(),
            }
        );
}
