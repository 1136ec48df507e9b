#!/usr/bin/env python3
"""Make every C# namespace follow its folder, then turn the namespace-folder rule (IDE0130) on in the build.

Run from anywhere inside the repository:

    python3 tools/namespaces/match-folders.py            # rewrite, repair, build until clean
    python3 tools/namespaces/match-folders.py --dry-run  # only list the namespaces it would change

The rule compares names without regard to case, so a segment that already matches its folder keeps its casing
(`battle/level` stays `Battle.Level`); a new segment takes the casing the tree already gives that folder name
elsewhere (`audio` -> `Audio`, `ui` -> `UI`), else the folder name with its first letter raised.

After the rewrite the types that moved are no longer found where their users looked for them. The script adds
the `using` each user now needs (from an index of the moved types and extension methods), rewrites fully
qualified names, and then builds the solution, reading the compiler's errors and repairing what it can
(missing names, qualified names, a type hidden by a namespace of the same name, `using` of a namespace that
emptied), until the build is clean or a round repairs nothing. It exits 0 on a clean build, 1 otherwise.
"""

import argparse
import collections
import os
import re
import subprocess
import sys
import time

SKIP_DIRS = {"bin", "obj", ".git", "node_modules"}
SCOPES = ("src", "tests", "benchmarks")
SOLUTION = "HordeSquad.slnx"

NS_FILE = re.compile(r"^(\s*)namespace\s+([A-Za-z_][\w.]*)\s*;", re.M)
NS_BLOCK = re.compile(r"^(\s*)namespace\s+([A-Za-z_][\w.]*)\s*(?:\{|$)", re.M)
USING = re.compile(r"^\s*(global\s+)?using\s+(static\s+)?([A-Za-z_][\w.]*)\s*;", re.M)
TYPE_DECL = re.compile(
    r"^[ \t]*(?:\[[^\]]*\][ \t]*)*(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|ref|unsafe|new|file)\s+)*"
    r"(?:record\s+(?:class\s+|struct\s+)?|class\s+|struct\s+|interface\s+|enum\s+)([A-Za-z_]\w*)",
    re.M)
DELEGATE_DECL = re.compile(r"^[ \t]*(?:(?:public|internal|private|protected)\s+)*delegate\s+[\w<>\[\],.? ]+?\s+([A-Za-z_]\w*)\s*[<(]", re.M)
EXTENSION = re.compile(r"\bstatic\s+[\w<>\[\],.? ]+?\s+([A-Za-z_]\w*)\s*(?:<[^>]*>)?\s*\(\s*this\s", re.M)
PARTIAL = re.compile(r"\bpartial\s+(?:record\s+(?:class\s+|struct\s+)?|class\s+|struct\s+|interface\s+)([A-Za-z_]\w*)")
ERROR = re.compile(r"^(?P<path>[^\s(][^(]*)\((?P<line>\d+),(?P<col>\d+)\): error (?P<code>\w+): (?P<msg>.*?)(?: \[[^\]]*\])?$")


def repo_root(start):
    d = os.path.abspath(start)
    while not os.path.exists(os.path.join(d, SOLUTION)):
        parent = os.path.dirname(d)
        if parent == d:
            sys.exit(f"no {SOLUTION} above {start}")
        d = parent
    return d


def strip_comments_and_strings(text):
    """Blanks comments and string literals (keeping line breaks) so that searches see only code."""
    out = []
    i, n = 0, len(text)
    while i < n:
        c = text[i]
        nxt = text[i + 1] if i + 1 < n else ""
        if c == "/" and nxt == "/":
            j = text.find("\n", i)
            j = n if j < 0 else j
            out.append(" " * (j - i))
            i = j
        elif c == "/" and nxt == "*":
            j = text.find("*/", i + 2)
            j = n if j < 0 else j + 2
            out.append(re.sub(r"[^\n]", " ", text[i:j]))
            i = j
        elif c == '"' or (c in "@$" and nxt == '"') or (c in "@$" and nxt in "@$" and i + 2 < n and text[i + 2] == '"'):
            start = i
            verbatim = False
            while text[i] in "@$":
                verbatim = verbatim or text[i] == "@"
                i += 1
            if text.startswith('"""', i):
                j = text.find('"""', i + 3)
                j = n if j < 0 else j + 3
            else:
                j = i + 1
                while j < n:
                    if text[j] == "\\" and not verbatim:
                        j += 2
                        continue
                    if text[j] == '"':
                        if verbatim and j + 1 < n and text[j + 1] == '"':
                            j += 2
                            continue
                        j += 1
                        break
                    if text[j] == "\n" and not verbatim:
                        break
                    j += 1
            out.append(re.sub(r"[^\n]", " ", text[start:j]))
            i = j
        elif c == "'":
            j = i + 1
            while j < n and text[j] != "'" and text[j] != "\n":
                j += 2 if text[j] == "\\" else 1
            j = min(j + 1, n)
            out.append(" " * (j - i))
            i = j
        else:
            out.append(c)
            i += 1
    return "".join(out)


class Project:
    def __init__(self, path, root_ns):
        self.path = path
        self.dir = os.path.dirname(path)
        self.root_ns = root_ns


def find_projects(root):
    props = open(os.path.join(root, "Directory.Build.props"), encoding="utf-8").read()
    m = re.search(r"<RootNamespace>([^<]+)</RootNamespace>", props)
    default = m.group(1) if m else "$(MSBuildProjectName)"
    projects = []
    for scope in SCOPES:
        base = os.path.join(root, scope)
        for d, dirs, files in os.walk(base):
            dirs[:] = [x for x in dirs if x not in SKIP_DIRS]
            for f in files:
                if f.endswith(".csproj"):
                    p = os.path.join(d, f)
                    text = open(p, encoding="utf-8").read()
                    own = re.search(r"<RootNamespace>([^<]+)</RootNamespace>", text)
                    ns = (own.group(1) if own else default).replace("$(MSBuildProjectName)", f[:-len(".csproj")])
                    projects.append(Project(p, ns))
    return projects


def project_files(project, projects):
    others = [p.dir for p in projects if p is not project and p.dir.startswith(project.dir + os.sep)]
    for d, dirs, files in os.walk(project.dir):
        dirs[:] = sorted(x for x in dirs if x not in SKIP_DIRS and os.path.join(d, x) not in others)
        for f in sorted(files):
            if f.endswith(".cs"):
                yield os.path.join(d, f)


def declared_namespaces(text):
    code = strip_comments_and_strings(text)
    found = [(m.start(2), m.group(2)) for m in NS_FILE.finditer(code)]
    if not found:
        found = [(m.start(2), m.group(2)) for m in NS_BLOCK.finditer(code)]
    return found


def pascal(segment):
    parts = re.split(r"[-_ .]+", segment)
    return "".join(p[:1].upper() + p[1:] for p in parts if p)


def plan(root, projects):
    """Returns {file: (old, new)} for every file whose single namespace does not match its folder."""
    entries = []
    casing = collections.defaultdict(collections.Counter)
    for project in projects:
        for f in project_files(project, projects):
            rel = os.path.relpath(os.path.dirname(f), project.dir)
            folders = [] if rel == "." else rel.split(os.sep)
            text = open(f, encoding="utf-8").read()
            spaces = declared_namespaces(text)
            if len(spaces) != 1:
                continue
            ns = spaces[0][1]
            expected = project.root_ns.split(".") + folders
            entries.append((f, ns, expected, len(project.root_ns.split("."))))
            if ns.lower() == ".".join(expected).lower():
                for seg, folder in zip(ns.split(".")[len(expected) - len(folders):], folders):
                    casing[folder.lower()][seg] += 1
    # A partial type moves only when all its parts sit in one folder; one spread over folders stays where it is
    # (the rule itself leaves files with partial types alone).
    parts = collections.defaultdict(set)
    partial_of = {}
    for f, ns, expected, head in entries:
        code = strip_comments_and_strings(open(f, encoding="utf-8").read())
        names = {(ns, m.group(1)) for m in PARTIAL.finditer(code)}
        partial_of[f] = names
        for key in names:
            parts[key].add(".".join(expected).lower())
    spread = {key for key, homes in parts.items() if len(homes) > 1}
    for ns, name in sorted(spread):
        print(f"left alone: partial type {ns}.{name} has parts in more than one folder")
    moves = {}
    for f, ns, expected, head in entries:
        if ns.lower() == ".".join(expected).lower() or partial_of[f] & spread:
            continue
        current = ns.split(".")
        new = []
        for i, seg in enumerate(expected):
            if i < len(current) and current[i].lower() == seg.lower():
                new.append(current[i])
            elif i < head:
                new.append(seg)
            elif casing[seg.lower()]:
                new.append(casing[seg.lower()].most_common(1)[0][0])
            else:
                new.append(pascal(seg))
        moves[f] = (ns, ".".join(new))
    return moves


def index_types(files):
    types, extensions = {}, {}
    for f in files:
        code = strip_comments_and_strings(open(f, encoding="utf-8").read())
        depth_ok = [m.group(1) for m in TYPE_DECL.finditer(code)] + [m.group(1) for m in DELEGATE_DECL.finditer(code)]
        types[f] = set(depth_ok)
        extensions[f] = set(m.group(1) for m in EXTENSION.finditer(code))
    return types, extensions


def add_using(text, ns):
    """Adds `using ns;` to the file's leading using block (sorted among the plain ones), once."""
    if re.search(r"^\s*using\s+" + re.escape(ns) + r"\s*;", text, re.M):
        return text
    lines = text.split("\n")
    plain = [i for i, l in enumerate(lines) if re.match(r"^using\s+[A-Za-z_][\w.]*\s*;", l)]
    line = f"using {ns};"
    if plain:
        key = lambda l: (not l.startswith("using System"), l.rstrip(";").lower())
        at = plain[-1] + 1
        for i in plain:
            if key(line) < key(lines[i]):
                at = i
                break
        lines.insert(at, line)
    else:
        first = next((i for i, l in enumerate(lines) if l.startswith("using ")), None)
        if first is None:
            ns_line = next((i for i, l in enumerate(lines) if l.startswith("namespace ")), 0)
            lines[ns_line:ns_line] = [line, ""]
        else:
            lines.insert(first, line)
    return "\n".join(lines)


def add_alias_inside(text, name, target):
    """Adds `using name = target;` right after a file-scoped namespace line, where it wins over a namespace of that name."""
    alias = f"using {name} = {target};"
    if alias in text:
        return text
    m = NS_FILE.search(text)
    if m:
        end = text.index(";", m.start(2)) + 1
        return text[:end] + "\n" + alias + text[end:]
    m = re.search(r"^namespace\s+[\w.]+\s*\{", text, re.M)
    if m:
        return text[:m.end()] + "\n    " + alias + text[m.end():]
    return add_using(text, target)


class Repair:
    def __init__(self, root, projects, moves):
        self.root = root
        self.projects = projects
        self.moves = moves
        self.all_files = [f for p in projects for f in project_files(p, projects)]
        types, extensions = index_types(self.all_files)
        self.type_home = collections.defaultdict(set)   # type name -> namespaces that now declare it
        self.moved_types = collections.defaultdict(set)  # (old ns) -> {(type, new ns)}
        self.ext_home = collections.defaultdict(set)
        self.namespace_of = {}
        for f in self.all_files:
            spaces = declared_namespaces(open(f, encoding="utf-8").read())
            if len(spaces) != 1:
                continue
            ns = moves[f][1] if f in moves else spaces[0][1]
            self.namespace_of[f] = ns
            for t in types[f]:
                self.type_home[t].add(ns)
            for e in extensions[f]:
                self.ext_home[e].add(ns)
            if f in moves:
                for t in types[f]:
                    self.moved_types[moves[f][0]].add((t, moves[f][1]))
        self.touched = set()

    def read(self, f):
        return open(f, encoding="utf-8").read()

    def write(self, f, text):
        with open(f, "w", encoding="utf-8", newline="") as out:
            out.write(text)
        self.touched.add(f)

    def rewrite_namespaces(self):
        for f, (old, new) in self.moves.items():
            text = self.read(f)
            text = re.sub(r"^(\s*namespace\s+)" + re.escape(old) + r"(\s*[;{]|\s*$)", lambda m: m.group(1) + new + m.group(2), text, count=1, flags=re.M)
            self.write(f, text)

    def add_static_usings(self):
        """Before any build: every user of a moved type gets the type's new namespace, and full names are rewritten."""
        old_set = set(self.moved_types)
        namespaces = {ns for ns in self.namespace_of.values()}
        namespaces |= {".".join(ns.split(".")[:i]) for ns in list(namespaces) for i in range(1, len(ns.split(".")))}
        for f in self.all_files:
            text = self.read(f)
            code = strip_comments_and_strings(text)
            own_old = self.moves[f][0] if f in self.moves else self.namespace_of.get(f, "")
            own_new = self.namespace_of.get(f, "")
            visible = {m.group(3) for m in USING.finditer(code) if not m.group(2)}
            words = set(re.findall(r"[A-Za-z_]\w*", code))
            changed = text
            for old in old_set:
                sees = old in visible or own_old == old or own_old.startswith(old + ".")
                for t, new in sorted(self.moved_types[old]):
                    if old + "." + t in namespaces:
                        # old.T names a namespace now (a type named like its folder): the build's errors say which is meant.
                        if sees and t in words and new != own_new:
                            changed = add_using(changed, new)
                        continue
                    # Full names anywhere (aliases, using static, code): old.T -> new.T.
                    changed = re.sub(r"(?<![\w.])" + re.escape(old) + r"\." + re.escape(t) + r"\b", new + "." + t, changed)
                    if sees and t in words and new != own_new and not own_new.startswith(new + ".") :
                        changed = add_using(changed, new)
            if changed != text:
                self.write(f, changed)

    def build(self):
        cmd = ["dotnet", "build", os.path.join(self.root, SOLUTION), "-v", "q", "-nologo", "-clp:NoSummary"]
        run = subprocess.run(cmd, cwd=self.root, capture_output=True, text=True)
        errors = []
        seen = set()
        for line in (run.stdout + run.stderr).splitlines():
            m = ERROR.match(line.strip())
            if not m:
                continue
            key = (m["path"], m["line"], m["col"], m["code"], m["msg"])
            if key in seen:
                continue
            seen.add(key)
            errors.append(m)
        return run.returncode, errors, run.stdout + run.stderr

    def candidates(self, f, name):
        homes = set(self.type_home.get(name, set())) | set(self.ext_home.get(name, set()))
        own = self.namespace_of.get(f, "")
        return sorted(h for h in homes if h != own)

    def fix(self, errors):
        fixed = 0
        by_file = collections.defaultdict(list)
        for e in errors:
            path = e["path"] if os.path.isabs(e["path"]) else os.path.join(self.root, e["path"])
            by_file[os.path.normpath(path)].append(e)
        for f, errs in by_file.items():
            if not os.path.exists(f):
                continue
            before = self.read(f)
            lines = before.split("\n")
            usings, aliases = set(), {}
            for e in errs:
                code, msg, line_no = e["code"], e["msg"], int(e["line"]) - 1
                line = lines[line_no] if 0 <= line_no < len(lines) and lines[line_no] is not None else ""
                using_line = re.match(r"^\s*(global\s+)?using\s+(static\s+)?([\w.]+)\s*;", line)
                m = re.match(r"The (?:type or namespace )?name '([A-Za-z_]\w*)(?:<[^']*>)?' (?:could not be found|does not exist in the current context)", msg)
                if code in ("CS0246", "CS0103") and m:
                    if using_line and code == "CS0246":
                        lines[line_no] = None  # a namespace that emptied: its users got the new ones already
                    else:
                        usings.update(self.best(f, m.group(1)))
                    continue
                m = re.match(r"The type or namespace name '([A-Za-z_]\w*)(?:<[^']*>)?' does not exist in the namespace '([\w.]+)'", msg)
                if code == "CS0234" and m:
                    name, qualifier = m.group(1), m.group(2)
                    if using_line and not using_line.group(2):
                        lines[line_no] = None
                        continue
                    homes = sorted({new for t, new in self.moved_types.get(qualifier, ()) if t == name}) or self.best(f, name)
                    if len(homes) == 1:
                        pattern = r"(?<![\w.:])((?:global::)?[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)*)\." + re.escape(name) + r"\b"
                        def repl(mm, home=homes[0], name=name, qualifier=qualifier):
                            chain = mm.group(1).replace("global::", "")
                            if not qualifier.endswith(chain):
                                return mm.group(0)
                            if home.startswith(qualifier + "."):
                                # The qualifier still means what it meant: only the new segments are added.
                                return mm.group(1) + home[len(qualifier):] + "." + name
                            return "global::" + home + "." + name
                        lines[line_no] = re.sub(pattern, repl, line)
                    continue
                m = re.match(r"'([A-Za-z_]\w*)' is a namespace but is used like a type", msg)
                if code == "CS0118" and m:
                    homes = sorted(self.type_home.get(m.group(1), set()))
                    if homes:
                        aliases[m.group(1)] = homes[0] + "." + m.group(1)
                    continue
                m = re.search(r"no accessible extension method '([A-Za-z_]\w*)'", msg) or re.match(r"'[^']*' does not contain a definition for '([A-Za-z_]\w*)'", msg)
                if code in ("CS1061", "CS1929", "CS0117") and m:
                    usings.update(self.ext_home.get(m.group(1), set()) - {self.namespace_of.get(f, "")})
                    continue
                m = re.match(r"'([A-Za-z_]\w*)' is an ambiguous reference between '([\w.]+)' and '([\w.]+)'", msg)
                if code == "CS0104" and m:
                    name = m.group(1)
                    moved_new = {new for old in self.moved_types for t, new in self.moved_types[old] if t == name}
                    options = (m.group(2), m.group(3))
                    aliases[name] = next((c for c in options if c.rsplit(".", 1)[0] in moved_new), options[0])
                    continue
            text = "\n".join(x for x in lines if x is not None)
            for ns in sorted(usings):
                text = add_using(text, ns)
            for name, target in sorted(aliases.items()):
                text = add_alias_inside(text, name, target)
            if text != before:
                self.write(f, text)
                fixed += 1
        return fixed

    def best(self, f, name):
        """The new homes of `name` this file could mean: the moved ones it used to see, else every home."""
        text = self.read(f)
        visible = {m.group(3) for m in USING.finditer(text)}
        own_old = self.moves[f][0] if f in self.moves else self.namespace_of.get(f, "")
        moved = [new for old in self.moved_types for t, new in self.moved_types[old]
                 if t == name and (old in visible or own_old == old or own_old.startswith(old + "."))]
        if moved:
            return sorted(set(moved))
        return self.candidates(f, name)


def enable_rule(root):
    editorconfig = os.path.join(root, ".editorconfig")
    text = open(editorconfig, encoding="utf-8").read()
    if "dotnet_style_namespace_match_folder" not in text:
        block = ("\n# Namespaces follow folders (compared without regard to case).\n"
                 "dotnet_style_namespace_match_folder = true\n"
                 "dotnet_diagnostic.IDE0130.severity = error\n")
        m = re.search(r"^\[\*\.cs\]\n", text, re.M)
        if m:
            nxt = re.search(r"^\[", text[m.end():], re.M)
            at = m.end() + nxt.start() if nxt else len(text)
            text = text[:at].rstrip("\n") + "\n" + block + ("\n" + text[at:] if nxt else "")
        else:
            text = text.rstrip("\n") + "\n\n[*.cs]" + block
        with open(editorconfig, "w", encoding="utf-8", newline="") as out:
            out.write(text)
    props = os.path.join(root, "Directory.Build.props")
    text = open(props, encoding="utf-8").read()
    if "<EnforceCodeStyleInBuild>true</EnforceCodeStyleInBuild>" not in text:
        if "<EnforceCodeStyleInBuild>" in text:
            text = re.sub(r"<EnforceCodeStyleInBuild>\w*</EnforceCodeStyleInBuild>", "<EnforceCodeStyleInBuild>true</EnforceCodeStyleInBuild>", text)
        else:
            text = text.replace("</PropertyGroup>", "  <EnforceCodeStyleInBuild>true</EnforceCodeStyleInBuild>\n  </PropertyGroup>", 1)
        with open(props, "w", encoding="utf-8", newline="") as out:
            out.write(text)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("--root", default=".", help="a folder inside the repository (default: here)")
    parser.add_argument("--dry-run", action="store_true", help="list the namespace changes and stop")
    parser.add_argument("--rounds", type=int, default=12, help="build-and-repair rounds at the most")
    args = parser.parse_args()
    started = time.monotonic()
    root = repo_root(args.root)
    projects = find_projects(root)
    moves = plan(root, projects)
    summary = collections.Counter((old, new) for old, new in moves.values())
    for (old, new), count in sorted(summary.items()):
        print(f"{count:4} file(s): {old} -> {new}")
    print(f"{len(moves)} file(s) change namespace")
    if args.dry_run:
        return 0

    repair = Repair(root, projects, moves)
    partial = collections.defaultdict(set)
    for f in repair.all_files:
        for m in PARTIAL.finditer(strip_comments_and_strings(repair.read(f))):
            partial[m.group(1)].add(repair.namespace_of.get(f, ""))
    split = {t: sorted(ns) for t, ns in partial.items() if len(ns) > 1}
    if split:
        for t, ns in split.items():
            print(f"partial type {t} would be split across {', '.join(ns)}: move its files into one folder first")
        return 1

    enable_rule(root)
    repair.rewrite_namespaces()
    repair.add_static_usings()
    code, errors = 1, []
    for round_no in range(1, args.rounds + 1):
        code, errors, output = repair.build()
        print(f"round {round_no}: build {'clean' if code == 0 else f'{len(errors)} error(s)'}")
        if code == 0:
            break
        if not errors:
            print(output[-3000:])
            break
        if repair.fix(errors) == 0:
            for e in errors[:40]:
                print(f"  {os.path.relpath(e['path'], root) if os.path.isabs(e['path']) else e['path']}({e['line']},{e['col']}): {e['code']} {e['msg']}")
            break
    print(f"{len(repair.touched)} file(s) changed in {time.monotonic() - started:.0f} s")
    return 0 if code == 0 else 1


if __name__ == "__main__":
    sys.exit(main())
