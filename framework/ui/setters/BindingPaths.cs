namespace Vorl;

/// <summary>What a setter needs of its binding to pass a view model down.</summary>
internal static class BindingPaths
{
    extension(DataBinding binding)
    {
        /// <summary>Where the value sits in the context above; null when it comes from elsewhere.</summary>
        public string? ContextPath => binding.Type == DataBindingType.Context ? binding.Path : null;
    }
}
