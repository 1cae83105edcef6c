namespace Vorl;

/// <summary>Ties a widget to its view model and gives it components and children.</summary>
public static class BehaviourModifiers
{
    extension(ViewObject view)
    {
        public ViewObject Named(string name)
        {
            view.Name = name;
            return view;
        }

        /// <summary>Adds children, such as a badge or something placed over it.</summary>
        public ViewObject Holding(params ViewObject[] children)
        {
            foreach (var child in children) view.AddChild(child);
            return view;
        }

        /// <summary>Children that are made when it comes near the shown part of its scroll area, or soon after it appears.</summary>
        public ViewObject HoldingWhenNear(Func<ViewObject[]> children) => view.With(new DeferredContent { Build = children });

        public ViewObject With(params Component[] components)
        {
            foreach (var component in components) view.Add(component);
            return view;
        }

        /// <summary>Adds any setter, which is handed the binding of the source.</summary>
        public ViewObject With(Source source, Func<DataBinding, Component> setter, SourceUse use = SourceUse.Value) => view.With(setter(source.AttachTo(view, use)));

        /// <summary>Changes the settings of one of its components, which is added if it has none.</summary>
        public ViewObject Configure<T>(Action<T> change) where T : Component, new()
        {
            change(view.GetOrAdd<T>());
            return view;
        }

        /// <summary>Hidden, and taking no room, unless the flag is true. Several conditions must all hold.</summary>
        public ViewObject VisibleWhen(Source flag)
        {
            var known = view.Components.Count;
            var condition = flag.AttachTo(view);
            var earlier = view.GetComponent<VisibilitySetter>();
            if (earlier is not null) condition = DataBinding.ToProvider(view.Add(new LogicalBoolOperation { Arguments = [earlier.Data, condition] }));
            foreach (var provider in view.Components.Skip(known).OfType<DataProvider>()) provider.ListensWhileInactive = true;
            earlier?.Destroy();
            return view.With(new VisibilitySetter { Data = condition });
        }

        public ViewObject HiddenWhen(Source flag) => view.VisibleWhen(flag.Not());

        /// <summary>The control, or every control in the container, can be used only while the flag is true.</summary>
        public ViewObject EnabledWhen(Source flag) => view.GetComponent<Selectable>() is null
            ? view.Ensure<CanvasGroup>().With(flag, data => new CanvasGroupInteractableSetter { Data = data })
            : view.With(flag, data => new SelectableInteractableSetter { Data = data });

        /// <summary>Its paths start at the view model at this path. Modifiers that follow still see the outer one.</summary>
        public ViewObject Within(string path)
        {
            var holder = view.Add(new ContextHolder());
            return view.Wrapped().With(Kit.Bind(path), data => new ContextHolderContextSetter { Data = data, Target = holder });
        }

        /// <summary>Its paths start at this very view model.</summary>
        public ViewObject Showing(object viewModel) => view.Configure<ContextHolder>(holder => holder.Context = viewModel);

        /// <summary>Makes a button of anything, named after the command.</summary>
        public ViewObject Clickable(ClickAction click)
        {
            click.AttachTo(view.Named(click.Name ?? view.Name).BlocksPointer().Ensure<CanvasGroup>().With(new Button(), new ScaleFeedback()));
            return view;
        }

        public ViewObject BlocksPointer()
        {
            (view.GetComponent<Graphic>() ?? view.Add(new HitArea())).RaycastTarget = true;
            return view;
        }

        internal ViewObject Ensure<T>() where T : Component, new() => view.GetOrAdd<T>().ViewObject;
    }
}
