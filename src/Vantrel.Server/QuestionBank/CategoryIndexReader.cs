/*
 * Turns the category index into the entries that CategoryFileReader later uses to find and check
 * each question file. Read takes the elements in order and checks the shape and fields of each,
 * then its file name, then whether it clashes with the entries accepted before it. The first fault
 * ends the load with a QuestionBankException that gives the element's zero-based index. The result
 * therefore has at least one entry.
 */
using System.Text.Json;

namespace Vantrel.Server.QuestionBank;

/// <summary>Reads and checks the category index: unique positive ids, unique names and plain, unique file names.</summary>
internal static class CategoryIndexReader
{
    /// <summary>The index entries in file order.</summary>
    public static IReadOnlyList<CategoryIndexEntry> Read(string folder)
    {
        const string file = QuestionBank.CategoryIndexFileName;
        using var document = BankJson.Open(folder, file);
        var root = document.RootElement;
        // The kind is tested first because GetArrayLength throws on anything but an array.
        if (root.ValueKind != JsonValueKind.Array || root.GetArrayLength() == 0)
        {
            throw new QuestionBankException($"{file}: expected a non-empty list of categories.");
        }

        var entries = new List<CategoryIndexEntry>();
        var index = 0;
        foreach (var element in root.EnumerateArray())
        {
            var where = $"{file}, category at index {index}";
            if (element.ValueKind != JsonValueKind.Object)
            {
                throw new QuestionBankException($"{where}: expected an object with \"id\", \"name\" and \"file\".");
            }

            BankJson.RejectUnknownProperties(element, where, "id", "name", "file");
            var idElement = BankJson.Require(element, "id", JsonValueKind.Number, where);
            // TryGetInt32 returns false for a fraction such as 1.5 or a number beyond the int
            // range such as 3000000000, so both are refused along with 0 and negatives. It would
            // throw on a non-number, which Require has ruled out.
            if (!idElement.TryGetInt32(out var id) || id <= 0)
            {
                throw new QuestionBankException($"{where}: the id {idElement.GetRawText()} is not a positive whole number.");
            }

            // Trimming comes before the checks, so " Sport " clashes with "Sport" and a name of
            // only spaces counts as empty. The file name is not trimmed; a space in it is refused.
            var name = BankJson.RequireString(element, "name", where).Trim();
            var fileName = BankJson.RequireString(element, "file", where);
            CheckFileName(fileName, where);
            var entry = new CategoryIndexEntry(new BankCategory(id, name), fileName);
            // Has to run before the entry is added, or the entry would clash with itself.
            CheckUnique(entries, entry, where);
            entries.Add(entry);
            index++;
        }

        return entries;
    }

    private static void CheckFileName(string fileName, string where)
    {
        // Only a plain lower-case "<slug>.json" in the bank's own folder: the name also prefixes every question id.
        var slug = fileName.EndsWith(".json", StringComparison.Ordinal) ? fileName[..^5] : string.Empty;
        // The length test is needed because All is true for an empty slug, as from ".json" or a
        // name with another extension. "kunst-2.json" passes with slug "kunst-2"; "Kunst.json",
        // "-kunst.json" and "sub/kunst.json" fail.
        if (slug.Length == 0 || !slug.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-')
            || slug.StartsWith('-') || slug.EndsWith('-'))
        {
            throw new QuestionBankException($"{where}: the file name \"{fileName}\" must be a lower-case \"<slug>.json\" without folders.");
        }

        if (fileName == QuestionBank.CategoryIndexFileName)
        {
            throw new QuestionBankException($"{where}: a category cannot use the index file \"{fileName}\".");
        }
    }

    /// <summary>
    /// Compares the new entry with the accepted ones only, so of two clashing entries the later one
    /// is reported.
    /// </summary>
    private static void CheckUnique(List<CategoryIndexEntry> entries, CategoryIndexEntry entry, string where)
    {
        if (entry.Category.Name.Length == 0)
        {
            throw new QuestionBankException($"{where}: the name is empty.");
        }

        if (entry.Category.Name.Equals(QuestionBank.MixedCategoryName, StringComparison.OrdinalIgnoreCase))
        {
            throw new QuestionBankException($"{where}: \"{QuestionBank.MixedCategoryName}\" is the mixed round, not a category of its own.");
        }

        if (entries.Any(e => e.Category.Id == entry.Category.Id))
        {
            throw new QuestionBankException($"{where}: the id {entry.Category.Id} is used twice.");
        }

        if (entries.Any(e => e.Category.Name.Equals(entry.Category.Name, StringComparison.OrdinalIgnoreCase)))
        {
            throw new QuestionBankException($"{where}: the name \"{entry.Category.Name}\" is used twice.");
        }

        // An exact comparison is enough here: CheckFileName has already refused upper-case
        // letters, so two names cannot differ by case alone.
        if (entries.Any(e => e.File == entry.File))
        {
            throw new QuestionBankException($"{where}: the file \"{entry.File}\" is used twice.");
        }
    }
}
