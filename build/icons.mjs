// node icons.mjs LIST FOLDER: writes the icons that the tables in LIST name into FOLDER, as SVG.
import fs from 'node:fs';
import path from 'node:path';

const [list, folder] = process.argv.slice(2).map(argument => path.resolve(argument));
const set = JSON.parse(fs.readFileSync(new URL('node_modules/@iconify-json/noto/icons.json', import.meta.url), 'utf8'));

// Emptying the folder removes icons whose rows have left the tables, along with anything else kept
// there.
fs.rmSync(folder, { recursive: true, force: true });
fs.mkdirSync(folder, { recursive: true });
// LIST holds one table path per line, and relative ones are resolved against the working
// directory.
for (const table of linesOf(list).filter(Boolean)) {
  linesOf(table).forEach((line, index) => extract(line.replace(/#.*/, '').trim(), `${table}(${index + 1})`));
}

function extract(row, place) {
  if (!row) return;

  const name = row.match(/^[^=]+=\s*(\S+)$/)?.[1];
  if (!name) return fail(place, 'Expected "SpriteName = icon-name".');

  // An alias leads to its parent's drawing, but the file keeps the name the table asked for.
  const icon = set.icons[set.aliases[name]?.parent ?? name];
  if (!icon?.body) return fail(place, `There is no icon named "${name}".`);

  const namespaces = 'xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink"';
  fs.writeFileSync(path.join(folder, `${name}.icon`), `<svg ${namespaces} viewBox="0 0 ${set.width} ${set.height}">${icon.body}</svg>`);
}

function linesOf(file) {
  return fs.readFileSync(file, 'utf8').split(/\r?\n/);
}

function fail(place, message) {
  console.error(`${place}: error : ${message}`);
  // Setting the exit code instead of exiting lets one run report all faulty rows.
  process.exitCode = 1;
}
